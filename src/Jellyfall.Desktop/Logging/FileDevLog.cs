using System.Globalization;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Logging;

/// <summary>
/// The developer log of a desktop run: timestamped "info:" and "warning:" lines appended to the log file
/// (flushed per line, so a crash keeps them) and copied to stderr. Logging never fails the game: when the
/// file cannot take a line (a full disk), that is said once on stderr and the file is no longer written.
/// </summary>
internal sealed class FileDevLog : IDevLog, IDisposable
{
    private readonly object _gate = new();
    private StreamWriter? _file;
    private readonly TextWriter _console;

    public FileDevLog(string logFile, TextWriter? console = null)
    {
        _console = console ?? Console.Error;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(logFile)!);
            _file = new StreamWriter(new FileStream(logFile, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write("warning", $"the log file {logFile} cannot be written ({e.Message}); logging to stderr only");
        }
    }

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _file?.Dispose();
            }
            catch (IOException)
            {
                // A full disk: the lines that reached the file are kept.
            }
        }
    }

    private void Write(string level, string message)
    {
        var line = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level}: {message}";
        lock (_gate)
        {
            try
            {
                _file?.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                StopWritingFile(e);
            }

            try
            {
                _console.WriteLine(line);
            }
            catch (IOException)
            {
                // Nowhere left to say it.
            }
        }
    }

    private void StopWritingFile(Exception e)
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // Its last buffered line is lost with the disk space.
        }

        try
        {
            _console.WriteLine($"warning: the log file cannot be written any more ({e.Message}); logging to stderr only");
        }
        catch (IOException)
        {
        }
    }
}
