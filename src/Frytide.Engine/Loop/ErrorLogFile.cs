/*
 * Subscribes to ErrorSink and appends each new message to a log file, under a lock because reports
 * arrive on whichever thread made them.
 */
namespace Frytide.Engine.Loop;

/// <summary>Writes what reaches the error sink to errors.log in the data folder, each distinct error once a run.</summary>
public sealed class ErrorLogFile
{
    private const long MostBytes = 1 << 20;
    private const int MostErrors = 500;
    private readonly HashSet<string> _written = [];
    private readonly string _path;

    private ErrorLogFile(string path) => _path = path;

    public static void Attach(string dataPath) => ErrorSink.Reported += new ErrorLogFile(Path.Combine(dataPath, "errors.log")).Write;

    private void Write(string message)
    {
        lock (_written)
        {
            // The message counts as written before the file is touched, so a failed write is not
            // tried again.
            if (_written.Count >= MostErrors || !_written.Add(message))
                return;
            try
            {
                // Size is checked before appending, so the file can pass the limit by one message.
                // Only one older file is kept.
                if (File.Exists(_path) && new FileInfo(_path).Length > MostBytes)
                    File.Move(_path, _path + ".old", overwrite: true);
                File.AppendAllText(_path, $"{WallClock.UtcNow:u} {message}\n");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Reporting this failure to ErrorSink would call Write again, so the message goes
                // to the console.
                Console.Error.WriteLine(message);
            }
        }
    }
}
