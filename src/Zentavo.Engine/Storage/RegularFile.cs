using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Zentavo.Engine;

/// <summary>
/// Something stands where a file is read, but not a file that may be read: a folder, a pipe, a device, or one far larger
/// than it should be. The message says what it is, as in "it is a folder, not a file"; the caller names the file.
/// </summary>
public sealed class FileRefusedException(string reason) : IOException(reason);

/// <summary>
/// Opens the files that anyone may put into the data folder by hand, and which may therefore be anything: only a regular
/// file is read, and only up to a size far above what it should hold. A named pipe would wait for a writer forever, and a
/// device such as <c>/dev/zero</c> never ends. A link is followed, and what it leads to is judged.
/// </summary>
public static partial class RegularFile
{
    const string Folder = "it is a folder, not a file";

    /// <returns>The file's text, decoded as <see cref="File.ReadAllText(string)"/> does; null when nothing is there.</returns>
    /// <exception cref="FileRefusedException">What is there is no regular file, or is larger than <paramref name="largest"/> bytes.</exception>
    public static string? ReadText(string path, long largest)
    {
        using FileStream? file = OpenRead(path, largest);
        if (file is null)
            return null;
        using var reader = new StreamReader(new MemoryStream(ReadAll(file, largest)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Copies a file to a new one, which is removed again when the copy fails.</summary>
    /// <exception cref="FileNotFoundException">Nothing is at <paramref name="source"/>.</exception>
    /// <exception cref="FileRefusedException">What is there is no regular file, or is larger than <paramref name="largest"/> bytes.</exception>
    public static void Copy(string source, string target, long largest)
    {
        using FileStream file = OpenRead(source, largest) ?? throw new FileNotFoundException($"{source} is not there.", source);
        try
        {
            using var copy = new FileStream(target, FileMode.CreateNew, FileAccess.Write);
            CopyAtMost(file, copy, largest);
        }
        catch
        {
            File.Delete(target);
            throw;
        }
    }

    /// <summary>
    /// Refuses whatever is at the path unless it is a regular file; nothing there is no fault. Elsewhere than on Linux, where
    /// the game has not been tried, only a folder and the size are judged.
    /// </summary>
    /// <exception cref="FileRefusedException">What is there is no regular file, or is larger than <paramref name="largest"/> bytes.</exception>
    public static void Check(string path, long largest = long.MaxValue)
    {
        if (OperatingSystem.IsLinux())
        {
            if (Linux.Status(path) is { } status)
                Refuse(status, largest);
        }
        else if (Directory.Exists(path))
        {
            throw new FileRefusedException(Folder);
        }
        else if (new FileInfo(path) is { Exists: true, Length: var length } && length > largest)
        {
            throw new FileRefusedException(TooLarge(largest));
        }
    }

    /// <summary>
    /// What is at the path is judged before it is opened, so that no device is ever opened, and again once it is open, in
    /// case it was exchanged in between. The open does not wait, even for a pipe.
    /// </summary>
    /// <returns>Null when nothing is there.</returns>
    static FileStream? OpenRead(string path, long largest)
    {
        Check(path, largest);
        if (!OperatingSystem.IsLinux())
            return File.Exists(path) ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0) : null;

        if (Linux.OpenWithoutWaiting(path) is not { } handle)
            return null;
        try
        {
            Refuse(Linux.Status(handle), largest);
            return new FileStream(handle, FileAccess.Read, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>A file may still grow after it was judged, or tell a size that is not its own, as some system files do.</summary>
    static byte[] ReadAll(FileStream file, long largest)
    {
        using var bytes = new MemoryStream();
        CopyAtMost(file, bytes, largest);
        return bytes.ToArray();
    }

    static void CopyAtMost(Stream source, Stream target, long largest)
    {
        var buffer = new byte[81920];
        long copied = 0;
        for (int read; (read = source.Read(buffer)) > 0;)
        {
            copied += read;
            if (copied > largest)
                throw new FileRefusedException(TooLarge(largest));
            target.Write(buffer, 0, read);
        }
    }

    static void Refuse(Linux.FileStatus status, long largest)
    {
        string? kind = (status.Mode & Linux.TypeMask) switch
        {
            Linux.RegularType => null,
            Linux.FolderType => Folder,
            Linux.PipeType => "it is a named pipe, not a file",
            Linux.CharacterDeviceType or Linux.BlockDeviceType => "it is a device, not a file",
            Linux.SocketType => "it is a socket, not a file",
            _ => "it is not a file",
        };
        if (kind is not null)
            throw new FileRefusedException(kind);
        if (status.Size > (ulong)largest)
            throw new FileRefusedException(TooLarge(largest));
    }

    static string TooLarge(long largest) => $"it is larger than {Size(largest)}, the most that is read of it";

    static string Size(long bytes) => bytes switch
    {
        >= 1 << 20 when bytes % (1 << 20) == 0 => $"{bytes >> 20} MB",
        >= 1 << 10 when bytes % (1 << 10) == 0 => $"{bytes >> 10} KB",
        _ => $"{bytes} bytes",
    };

    /// <summary>
    /// The system calls that .NET does not offer: an open that does not wait, and the kind of a file. <c>statx</c> lays out
    /// its answer alike on every processor, unlike <c>stat</c>.
    /// </summary>
    static partial class Linux
    {
        public const ushort TypeMask = 0xF000, PipeType = 0x1000, CharacterDeviceType = 0x2000, FolderType = 0x4000,
            BlockDeviceType = 0x6000, RegularType = 0x8000, SocketType = 0xC000;

        const int ReadOnly = 0, NoControllingTerminal = 0x100, NonBlocking = 0x800, CloseOnExec = 0x80000;
        const int CurrentFolder = -100, EmptyPath = 0x1000;
        const uint WantTypeAndSize = 0x1 | 0x200;
        const int NoSuchEntry = 2, NotAFolder = 20, AccessDenied = 13;

        [StructLayout(LayoutKind.Explicit, Size = 256)]
        public struct FileStatus
        {
            [FieldOffset(28)] public ushort Mode;
            [FieldOffset(40)] public ulong Size;
        }

        /// <returns>Null when nothing is at the path, a link to nothing included.</returns>
        public static FileStatus? Status(string path)
        {
            if (StatusAt(CurrentFolder, path, 0, WantTypeAndSize, out FileStatus status) == 0)
                return status;
            ThrowUnlessAbsent();
            return null;
        }

        public static FileStatus Status(SafeFileHandle handle) =>
            StatusAt((int)handle.DangerousGetHandle(), "", EmptyPath, WantTypeAndSize, out FileStatus status) == 0
                ? status
                : throw Failure(Marshal.GetLastPInvokeError());

        /// <returns>Null when nothing is at the path.</returns>
        public static SafeFileHandle? OpenWithoutWaiting(string path)
        {
            int descriptor = Open(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec, 0);
            if (descriptor >= 0)
                return new SafeFileHandle(descriptor, ownsHandle: true);
            ThrowUnlessAbsent();
            return null;
        }

        /// <summary>After a call that failed: a path that leads nowhere is no fault, any other failure is.</summary>
        static void ThrowUnlessAbsent()
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is not (NoSuchEntry or NotAFolder))
                throw Failure(error);
        }

        static Exception Failure(int error)
        {
            string message = Marshal.GetPInvokeErrorMessage(error);
            return error == AccessDenied ? new UnauthorizedAccessException(message) : new IOException(message);
        }

        [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int StatusAt(int folder, string path, int flags, uint mask, out FileStatus status);

        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int Open(string path, int flags, int mode);
    }
}
