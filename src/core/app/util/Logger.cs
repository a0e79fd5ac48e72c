namespace Kivra.Core;

/// <summary>The client's own log lines, marked with stars.</summary>
public static class Logger
{
    public static void Log(string msg) => Engine.Log.Info("***** " + msg);

    public static void LogLstLongToStr(IEnumerable<long> list) => Engine.Log.Info("*****>>> " + string.Concat(list.Select(n => n + " ")));

    public static void LogLstIntToStr(IEnumerable<int> list) => LogLstLongToStr(Util.ConvertListIntToListLong(list));

    public static void LogLstStrToStr(IEnumerable<string> list) => Log(string.Concat(list));
}
