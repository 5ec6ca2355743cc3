using System.Text;

namespace Fling.Engine.Diagnostics;

/// <summary>
/// Writes log lines, with a time stamp and level, to "fling.log" in a directory. Each line is flushed at once so a
/// crash keeps the log. When the file would pass the size cap it becomes "fling.log.1" (older ones shift up to
/// "fling.log.N", the oldest dropped) and a new file starts. If the file cannot be written, the sink warns once on
/// the console and writes nothing more.
/// </summary>
public sealed class RotatingFileLogSink : ILogSink, IDisposable
{
    /// <summary>The log's file name inside the data directory.</summary>
    public const string FileName = "fling.log";

    /// <summary>The default size cap of one file: 1 MiB.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    /// <summary>The default number of old files kept beside the current one.</summary>
    public const int DefaultKeptFiles = 3;

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private readonly long _maxBytes;
    private readonly int _keptFiles;
    private readonly ILogSink _warnings;
    private StreamWriter? _writer;
    private long _size;

    /// <summary>Opens (appending) "fling.log" in <paramref name="directory"/>, creating the directory if needed.</summary>
    public RotatingFileLogSink(string directory, long maxBytes = DefaultMaxBytes, int keptFiles = DefaultKeptFiles)
        : this(directory, maxBytes, keptFiles, new ConsoleLogSink())
    {
    }

    internal RotatingFileLogSink(string directory, long maxBytes, int keptFiles, ILogSink warnings)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(keptFiles);
        FilePath = Path.GetFullPath(Path.Combine(directory, FileName));
        _maxBytes = maxBytes;
        _keptFiles = keptFiles;
        _warnings = warnings;
        Guard(() =>
        {
            Directory.CreateDirectory(directory);
            OpenFile();
        });
    }

    /// <summary>The full path of the current log file.</summary>
    public string FilePath { get; }

    /// <summary>False once the file could not be written; the sink then drops every line.</summary>
    public bool IsWriting
    {
        get { lock (_gate) return _writer != null; }
    }

    public void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{LogFormat.LevelName(level)}] {message}\n";
        lock (_gate)
        {
            if (_writer == null) return;
            Guard(() => WriteLine(line));
        }
    }

    /// <summary>Closes the file; later lines are dropped.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void WriteLine(string line)
    {
        var bytes = Utf8.GetByteCount(line);
        if (_size > 0 && _size + bytes > _maxBytes) Rotate();
        _writer!.Write(line);
        _writer.Flush();
        _size += bytes;
    }

    private void Rotate()
    {
        _writer!.Dispose();
        _writer = null;
        if (_keptFiles == 0)
        {
            File.Delete(FilePath);
        }
        else
        {
            File.Delete(OldFile(_keptFiles));
            for (var n = _keptFiles - 1; n >= 1; n--)
            {
                if (File.Exists(OldFile(n))) File.Move(OldFile(n), OldFile(n + 1));
            }
            File.Move(FilePath, OldFile(1));
        }
        OpenFile();
    }

    private void OpenFile()
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _size = stream.Length;
        _writer = new StreamWriter(stream, Utf8);
    }

    private void StopWriting()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // The file is being given up already; the lines it still buffered cannot be saved.
        }
    }

    private string OldFile(int number) => $"{FilePath}.{number}";

    // Logging must never take the game down: on any file error, warn once and stop writing.
    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StopWriting();
            _warnings.Write(LogLevel.Warning, $"Log file {FilePath} cannot be written ({e.Message}); logging to the console only.");
        }
    }
}
