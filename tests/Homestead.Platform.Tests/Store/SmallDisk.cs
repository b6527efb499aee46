using System.Diagnostics;

namespace Homestead.Platform.Tests.Store;

/// <summary>
/// A tmpfs of a few hundred kilobytes mounted for one test, so the disk can really fill up (and be
/// made read-only). Mounting needs root on Linux; elsewhere the test is skipped with the reason.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string _filler;

    private SmallDisk(string root)
    {
        Root = root;
        _filler = Path.Combine(root, "filler");
    }

    public string Root { get; }

    public static SmallDisk Mount(int kilobytes = 512)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "a tmpfs of a set size needs Linux");
        string root = Directory.CreateTempSubdirectory("homestead-disk-").FullName;
        (int code, string error) = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0755", "tmpfs", root);
        if (code != 0)
        {
            Directory.Delete(root);
            Skip.If(true, $"cannot mount a small tmpfs here (needs root and mount rights): {error.Trim()}");
        }

        return new SmallDisk(root);
    }

    /// <summary>Writes a filler file until the disk refuses another byte.</summary>
    public void Fill()
    {
        using var file = new FileStream(_filler, FileMode.Append, FileAccess.Write, FileShare.None, 1, FileOptions.None);
        byte[] block = new byte[4096];
        try
        {
            while (true)
            {
                file.Write(block);
            }
        }
        catch (IOException)
        {
            // Full: exactly what the test wants. A last partial page may still fit.
            Assert.True(file.Length > 0);
        }
    }

    public void Free() => File.Delete(_filler);

    public void MakeReadOnly()
    {
        (int code, string error) = Run("mount", "-o", "remount,ro", Root);
        Assert.True(code == 0, error);
    }

    public string[] Entries() =>
        Directory.EnumerateFileSystemEntries(Root).Select(Path.GetFileName).OfType<string>().Order().ToArray();

    /// <summary>
    /// Unmounts, lazily when something still holds the disk, and only then removes the mount point:
    /// deleting into a disk that is still mounted would hide why the unmount failed.
    /// </summary>
    public void Dispose()
    {
        (int code, string error) = Run("umount", Root);
        if (code != 0)
        {
            (int lazyCode, string lazyError) = Run("umount", "-l", Root);
            Assert.True(lazyCode == 0, $"cannot unmount {Root}: {error.Trim()}; {lazyError.Trim()}");
        }

        Directory.Delete(Root);
    }

    private static (int Code, string Error) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        try
        {
            using Process process = Process.Start(start)!;
            string error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, error);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}
