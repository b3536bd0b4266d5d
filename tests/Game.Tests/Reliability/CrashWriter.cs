using System.Diagnostics;

namespace Howlwood.Game.Tests;

/// <summary>
/// The game crash writer (tests/GameCrashWriter) as a child process: it plays completions and purchases on a
/// preferences file and prints every commit until it is killed.
/// </summary>
internal sealed class CrashWriter : IDisposable
{
    private static readonly Lazy<string> s_program = new(Build);

    private readonly Process _process;
    private readonly List<string> _errors = new();

    public CrashWriter(string prefsPath)
    {
        var start = new ProcessStartInfo(DotNet)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(s_program.Value);
        start.ArgumentList.Add(prefsPath);
        _process = Process.Start(start);
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_errors) _errors.Add(e.Data); };
        _process.BeginErrorReadLine();
    }

    /// <summary>The next commit line, or null when the writer ended by itself.</summary>
    public string ReadCommit() => _process.StandardOutput.ReadLine();

    /// <summary>Kills the writer with SIGKILL and returns the whole lines it printed before it died.</summary>
    public List<string> Kill()
    {
        _process.Kill();
        _process.WaitForExit();
        var lines = _process.StandardOutput.ReadToEnd().Split('\n').ToList();
        // The last piece has no line end: either empty, or a line cut short by the kill.
        lines.RemoveAt(lines.Count - 1);
        return lines;
    }

    /// <summary>What the writer wrote to standard error: the store's and the game's complaints.</summary>
    public string Errors
    {
        get { lock (_errors) return string.Join('\n', _errors); }
    }

    // A check that failed mid-run must not leave the writer playing on.
    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }

    private static string DotNet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    // Built here, not by a reference of this project, so it always runs the game as it is now.
    private static string Build()
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var tests = output.Parent.Parent.Parent.Parent.FullName;
        var project = Path.Combine(tests, "GameCrashWriter", "GameCrashWriter.csproj");
        var build = new ProcessStartInfo(DotNet) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "build", project, "-c", output.Parent.Name, "-v", "q", "-nologo" }) build.ArgumentList.Add(arg);
        using var process = Process.Start(build);
        var report = process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"the crash writer did not build:\n{report.Result}");
        return Path.Combine(tests, "GameCrashWriter", "bin", output.Parent.Name, output.Name, "GameCrashWriter.dll");
    }
}
