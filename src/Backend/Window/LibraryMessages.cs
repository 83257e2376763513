using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NineMonths.Engine.Diagnostics;
using Raylib_cs;

namespace NineMonths.Backend.Window;

/// <summary>
/// The drawing library's own messages, sent to the game's log instead of standard output. Only its warnings and
/// errors are passed on, so the log is not filled with every texture loaded.
/// </summary>
public static unsafe class LibraryMessages
{
    private static Action<LogLevel, string>? s_sink;

    /// <summary>Sends the library's warnings and errors to <paramref name="sink"/> from now on.</summary>
    public static void SendTo(Action<LogLevel, string> sink)
    {
        Volatile.Write(ref s_sink, sink);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);
    }

    /// <summary>The game's level for one of the library's.</summary>
    public static LogLevel LevelOf(int libraryLevel) => libraryLevel switch
    {
        >= (int)TraceLogLevel.Error => LogLevel.Error,
        (int)TraceLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Info,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage((nint)text, (nint)args);
            Volatile.Read(ref s_sink)?.Invoke(LevelOf(level), $"drawing library: {message}");
        }
        catch (Exception)
        {
            // Nothing may be thrown back into the library; a message lost here is only a log line.
        }
    }
}
