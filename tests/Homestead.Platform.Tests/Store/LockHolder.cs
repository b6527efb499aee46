using System.Diagnostics;

namespace Homestead.Platform.Tests.Store;

/// <summary>
/// Another program holding a lock on a save: the sqlite3 shell in a child process, given SQL on its
/// standard input and ended (at the latest by its own timeout) when the test is done.
/// </summary>
internal sealed class LockHolder : IDisposable
{
    private readonly Process _process;

    private LockHolder(Process process) => _process = process;

    /// <summary>Starts sqlite3 on <paramref name="path"/>, runs <paramref name="sql"/>, and returns once it holds.</summary>
    public static LockHolder Start(string path, string sql)
    {
        var start = new ProcessStartInfo("timeout")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string arg in new[] { "60", "sqlite3", path })
        {
            start.ArgumentList.Add(arg);
        }

        Process? process = null;
        try
        {
            process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Skip.If(true, $"no timeout or sqlite3 program here: {e.Message}");
        }

        var holder = new LockHolder(process!);
        process!.StandardInput.WriteLine(sql);
        process.StandardInput.WriteLine("SELECT 'holding';");
        process.StandardInput.Flush();
        if (!WaitForLine(process, "holding", TimeSpan.FromSeconds(10)))
        {
            bool missing = process.HasExited && process.ExitCode == 127;
            string error = process.HasExited ? process.StandardError.ReadToEnd() : "no answer";
            holder.Dispose();
            Skip.If(missing, "sqlite3 is not installed");
            Assert.Fail($"sqlite3 did not take the lock: {error}");
        }

        return holder;
    }

    // Pragmas answer with a line of their own before the marker comes.
    private static bool WaitForLine(Process process, string marker, TimeSpan limit)
    {
        DateTime giveUp = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < giveUp)
        {
            Task<string?> line = process.StandardOutput.ReadLineAsync();
            if (!line.Wait(giveUp - DateTime.UtcNow) || line.Result is null)
            {
                return false;
            }

            if (line.Result == marker)
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.StandardInput.Close();
            if (!_process.WaitForExit(5000))
            {
                _process.Kill();
            }
        }

        _process.Dispose();
    }
}
