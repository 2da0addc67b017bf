using System.Runtime.InteropServices;

namespace HuntingStand.Engine.Storage;

/// <summary>
/// What kind of thing a path names, links followed: the managed file API shows a pipe or a device as an empty file,
/// so a data file's reader asks the system before it trusts a length of 0.
/// </summary>
public static partial class FileKind
{
    private const int CurrentFolder = -100; // AT_FDCWD
    private const uint TypeOnly = 0x1; // STATX_TYPE
    private const int TypeBits = 0xF000; // S_IFMT

    /// <summary>"a pipe", "a device" or "a socket" when <paramref name="path"/> is one; null for a plain file, or where the system cannot say.</summary>
    public static string? Special(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        try
        {
            if (StatX(CurrentFolder, path, 0, TypeOnly, out var status) != 0)
            {
                return null;
            }
            return (status.Mode & TypeBits) switch
            {
                0x1000 => "a pipe",
                0x2000 or 0x6000 => "a device",
                0xC000 => "a socket",
                _ => null,
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // struct statx has the same layout on every Linux architecture, unlike struct stat; only the type is read.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatusX
    {
        [FieldOffset(28)]
        public ushort Mode;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatX(int folder, string path, int flags, uint mask, out StatusX status);
}
