using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Kestrova.Testing;

/// <summary>A process of a program built beside the tests. Unless told, it has no display or sound card.</summary>
public sealed class RunningProgram : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = [];
    private readonly ConcurrentQueue<string> _errors = [];
    private readonly Thread[] _readers;

    /// <param name="program">The name of its assembly.</param>
    public RunningProgram(string program, string[] arguments, params (string Name, string? Value)[] environment)
        : this([], program, arguments, environment)
    {
    }

    /// <param name="runner">
    /// The command and options that the program is started through, such as one that changes its user.
    /// </param>
    /// <param name="program">The name of its assembly.</param>
    public RunningProgram(
        string[] runner, string program, string[] arguments, (string Name, string? Value)[] environment)
    {
        // A test run in the background of a shell would hand down that SIGINT is ignored.
        var path = Path.Combine(AppContext.BaseDirectory, $"{program}.dll");
        string[] command = [.. runner, "env", "--default-signal=INT", "dotnet", path, .. arguments];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
            Environment =
            {
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
                ["SDL_AUDIO_DRIVER"] = "alsa",
                ["ALSA_CONFIG_PATH"] = "/dev/null",

                // A process that is killed would leave its debugging pipes behind.
                ["DOTNET_EnableDiagnostics"] = "0",
            },
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start)!;
        _readers = [Collect(_process.StandardOutput, _output), Collect(_process.StandardError, _errors)];
    }

    /// <summary>The lines written to stdout so far.</summary>
    public string[] Output => [.. _output];

    /// <summary>The lines written to stderr so far, but for warnings.</summary>
    public string[] Errors => [.. _errors.Where(line => !line.StartsWith("Warning: ", StringComparison.Ordinal))];

    public TimeSpan ProcessorTime => Refreshed().TotalProcessorTime;

    public long PeakResidentBytes => Refreshed().PeakWorkingSet64;

    internal int Id => _process.Id;

    /// <param name="name">Such as "TERM" or "INT".</param>
    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {Id}"]);
        kill.WaitForExit();
    }

    /// <summary>Waits until the condition holds, and fails at once if the program ends before it does.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Patience.Until(Holds, () => Describe(what));

        bool Holds()
        {
            int? exitCode = _process.HasExited ? WaitForExit() : null;
            return condition() || (exitCode is null
                ? false
                : throw new InvalidOperationException($"The program ended with {exitCode} before: {Describe(what)}"));
        }
    }

    /// <summary>Returns the exit code, once all output has been read.</summary>
    public int WaitForExit()
    {
        Patience.Until(() => _process.HasExited && !_readers.Any(reader => reader.IsAlive), () => Describe("the end"));
        return _process.ExitCode;
    }

    public void Dispose()
    {
        _process.Kill();
        WaitForExit();
        _process.Dispose();
    }

    private static Thread Collect(StreamReader stream, ConcurrentQueue<string> lines)
    {
        var reader = new Thread(() =>
        {
            while (stream.ReadLine() is { } line)
            {
                lines.Enqueue(line);
            }
        });
        reader.Start();
        return reader;
    }

    private Process Refreshed()
    {
        _process.Refresh();
        return _process;
    }

    private string Describe(string what) => string.Join(Environment.NewLine, [what, .. _output, .. _errors]);
}
