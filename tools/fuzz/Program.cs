using Kivra.Fuzz;
using SharpFuzz;

// kivra-fuzz TARGET                  runs TARGET under afl-fuzz
// kivra-fuzz TARGET PATH...          runs TARGET on each file (or each file of a folder) and says what it found
// kivra-fuzz seeds FRAMES OUT        writes every target's seeds into OUT/TARGET/, from frames as they came off the wire
if (args is ["seeds", var frames, var output]) return Seeds.Write(frames, output);
if (args.Length == 0 || !Targets.All.TryGetValue(args[0], out var target))
{
    Console.Error.WriteLine($"usage: kivra-fuzz {string.Join('|', Targets.All.Keys)} [PATH...] | seeds FRAMES OUT");
    return 2;
}

if (args.Length == 1)
{
    // Instrumented code may run only once the fuzzer has set up its shared memory, that is, inside the callback.
    var warm = false;
    Fuzzer.OutOfProcess.Run(stream =>
    {
        if (!warm) Targets.WarmUp();
        warm = true;
        using var input = new MemoryStream();
        stream.CopyTo(input);
        target(input.ToArray());
    });
    return 0;
}

Targets.WarmUp();
var found = 0;
foreach (var file in args[1..].SelectMany(path => Directory.Exists(path) ? Directory.GetFiles(path) : [path]).Order())
{
    try
    {
        target(File.ReadAllBytes(file));
    }
    catch (Exception failure)
    {
        found++;
        Console.WriteLine($"{file}: {failure.GetType().Name}: {failure.Message.Split('\n')[0]}");
        foreach (var line in (failure.StackTrace ?? "").Split('\n').Where(line => !line.Contains("Kivra.Fuzz")).Take(3)) Console.WriteLine("  " + line.Trim());
    }
}
Console.WriteLine($"{found} of the inputs went wrong.");
return found == 0 ? 0 : 1;
