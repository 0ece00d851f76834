using System.Runtime.InteropServices;

namespace Kestrova.Engine;

/// <summary>Why a file could not be opened, made or written, in words that finish a sentence for the player.</summary>
public static class FileError
{
    /// <summary>The highest number that the system gives its own reasons.</summary>
    private const int LastSystemError = 4095;

    private const int NotPermitted = 1;
    private const int Denied = 13;
    private const int Full = 28;
    private const int FullOnWindows = 112;

    private static int NameTooLong => OperatingSystem.IsMacOS() ? 63 : 36;

    /// <summary>What the system says of a disk that has no room left.</summary>
    public static string NoRoom => Describe(new IOException(null, OperatingSystem.IsWindows() ? FullOnWindows : Full));

    public static string Describe(Exception failure) => failure switch
    {
        UnauthorizedAccessException => "permission is denied",
        PathTooLongException => "its name is too long",
        FileNotFoundException or DirectoryNotFoundException => "it is not there",

        // Elsewhere the runtime keeps the system's own number, whose text names no path. The two that it turns into
        // a refusal of access on Linux and macOS are told as it tells those, and so is a name too long.
        IOException { HResult: NotPermitted or Denied } when !OperatingSystem.IsWindows() => "permission is denied",
        IOException when !OperatingSystem.IsWindows() && failure.HResult == NameTooLong => "its name is too long",
        IOException { HResult: > 0 and <= LastSystemError } => Lowered(Marshal.GetPInvokeErrorMessage(failure.HResult)),
        _ => failure.Message.TrimEnd('.'),
    };

    private static string Lowered(string reason) =>
        reason.Length > 1 && char.IsLower(reason[1]) ? char.ToLowerInvariant(reason[0]) + reason[1..] : reason;
}
