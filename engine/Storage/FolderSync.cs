using System.Runtime.InteropServices;

namespace Quillmere.Engine;

/// <summary>
/// Flushes a folder's entries to the disk, so a file renamed into it survives a power cut that comes right after.
/// Done where the system allows it (Linux, macOS); elsewhere, or when the system refuses, nothing happens.
/// </summary>
internal static class FolderSync
{
    const int ReadOnly = 0;

    /// <summary>True when the folder's entries were flushed.</summary>
    public static bool Sync(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return false;
        try
        {
            int fd = open(folder, ReadOnly);
            if (fd < 0) return false;
            try
            {
                return fsync(fd) == 0;
            }
            finally
            {
                close(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);
}
