namespace Offroad.App;

/// <summary>
/// Marks a data folder as in use for the whole run, so two copies of the game never write one
/// store over each other. The lock is the operating system's, on a file in the folder: it goes
/// with the process however that ends, so a crash never leaves the folder locked.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "offroad.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    public enum Outcome
    {
        Held,
        InUse,
        /// <summary>The lock file cannot be made (a folder that is not writable): nothing can be saved there anyway.</summary>
        Unavailable,
    }

    public static Outcome TryAcquire(string folder, out DataFolderLock? held, out string? problem)
    {
        held = null;
        problem = null;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None takes an exclusive lock that another process (or another handle here) cannot share.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            held = new DataFolderLock(stream);
            held.WriteOwner();
            return Outcome.Held;
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            problem = $"The data folder '{folder}' is in use by another copy of the game. Close that copy first, or pass another --data-dir.";
            return Outcome.InUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Cannot lock the data folder '{folder}' ({e.Message}).";
            return Outcome.Unavailable;
        }
    }

    // The lock is what counts; the process id only helps a person who looks.
    private void WriteOwner()
    {
        try
        {
            _stream.SetLength(0);
            using var writer = new StreamWriter(_stream, leaveOpen: true);
            writer.WriteLine(Environment.ProcessId);
        }
        catch (IOException)
        {
        }
    }

    // Linux and macOS report the lock held elsewhere as EWOULDBLOCK (11 and 35); Windows as a sharing or lock violation.
    private static bool IsSharingViolation(IOException e) => e.HResult is 11 or 35 || (e.HResult & 0xFFFF) is 32 or 33;

    public void Dispose()
    {
        try
        {
            _stream.Dispose();
        }
        catch (IOException)
        {
        }
    }
}
