/*
 * Runs the desktop client from start to exit. Main parses the options, calls Play and turns
 * expected failures into a message and exit code 1. Play reads the settings, opens the window,
 * starts a practice server if no host was given, then starts the stage before the client that
 * loads its first screen on it.
 */
using Kivra.Desktop;
using Kivra.Practice;

namespace Kivra.App;

static class Program
{
    [STAThread]
    static int Main(string[] args) => Options.Parse(args, options =>
    {
        // Set before Play, because the practice server is given this sink when it is built.
        Log.Sink = new ConsoleLog();
        try
        {
            Play(options);
            return 0;
        }
        catch (NoDisplayException failure)
        {
            return Fail(failure.Message);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException || options.DataPath == "")
        {
            return Fail($"The data folder '{options.DataPath}' cannot be used: {failure.Message}");
        }
    });

    static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }

    static void Play(Options options)
    {
        var folder = new DataFolder(options.DataPath);
        var settings = folder.ReadClientSettings();
        var isPractice = options.Host == null;

        // The server and the window each take a while to start, so they start side by side.
        var starting = Task.Run(() => isPractice ? StartPracticeServer(settings, folder.Practice) : null);
        using var window = DesktopWindow.Open(isPractice ? "Kivra — chơi thử bằng tiền ảo (play money)" : "Kivra");
        // GetResult rethrows the task's own exception unwrapped, so Main's filters can recognise
        // an IOException. With a host the result is null, which using accepts.
        using var server = starting.GetAwaiter().GetResult();

        var host = options.Host ?? new Uri(server!.Host);
        IDevice device = host.IsLoopback ? new LoopbackDevice(folder.DeviceId()) : new SystemDevice(folder.DeviceId());
        Stage.Start(DesktopWindow.Clock, window, Assets.Art.Assembly);
        Stage.ScreenLoaded += name => Log.Info($"------- Screen ::: {name}");
        Client.Start(settings with { Host = host.AbsoluteUri.TrimEnd('/') }, folder, device, simulated: isPractice);
        window.Run();
        Stage.Stop();
    }

    static PracticeServer StartPracticeServer(ClientSettings settings, string data) => new(new(DesktopWindow.Clock, new Random())
    {
        Log = Log.Sink,
        RegisterCheck = (settings.RegisterPrefix, settings.RegisterSuffix),
        DataPath = data,
    });
}
