using System.Buffers;
using System.Text.Json;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>
/// Appends analytics records to <see cref="FileName"/> in the data folder, one JSON object a line. Appends only
/// fill a buffer on the game thread. <see cref="BeginFlush"/> swaps that buffer for an empty one and hands the
/// filled one to a worker, which writes it out; the game thread never waits on the disk. At most one write runs
/// at a time and buffers are handed over in the order they were filled, so lines keep their order.
/// <see cref="Flush"/> writes everything out and waits (exit, tests). Past <see cref="RollOverBytes"/> the file
/// moves to <see cref="OldFileName"/> (replacing the one kept there) and a new one starts. A failed write stops
/// the file for the rest of the session and logs one warning, on the game thread at its next flush; nothing here
/// ever throws.
/// </summary>
public sealed class AnalyticsFileWriter
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.1.jsonl";
    public const long RollOverBytes = 5L * 1024 * 1024;

    private const int BufferBytes = 16 * 1024;

    private static readonly JsonWriterOptions JsonOptions = new() { SkipValidation = true };

    private readonly string? directory;
    private readonly Log log;
    private readonly long rollOverBytes;
    private readonly Func<Action, Task> startWorker;
    private readonly Utf8JsonWriter json;
    private ArrayBufferWriter<byte> filling = new(BufferBytes);
    private ArrayBufferWriter<byte> handedOver = new(BufferBytes);
    private Task writing = Task.CompletedTask;
    private bool folderMade;
    private bool warned;

    // Touched by the worker only (one write at a time); the game thread reads failure to stop appending.
    private long fileLength = -1;
    private volatile string? failure;

    /// <param name="directory">The data folder; null or empty: nothing is written.</param>
    /// <param name="startWorker">Runs a write off the game thread and returns its task; null: writes run inline.</param>
    public AnalyticsFileWriter(string? directory, Log log, long rollOverBytes = RollOverBytes, Func<Action, Task>? startWorker = null)
    {
        this.directory = string.IsNullOrEmpty(directory) ? null : directory;
        this.log = log;
        this.rollOverBytes = rollOverBytes;
        this.startWorker = startWorker ?? RunInline;
        json = new Utf8JsonWriter(filling, JsonOptions);
    }

    public string? FilePath => directory is null ? null : Path.Combine(directory, FileName);

    public string? OldFilePath => directory is null ? null : Path.Combine(directory, OldFileName);

    /// <summary>True once a write failed; the file is left alone from then on.</summary>
    public bool HasFailed => failure is not null;

    /// <summary>Bytes appended and not yet handed to the worker.</summary>
    public int PendingBytes => filling.WrittenCount;

    /// <summary>True while a handed-over buffer is still being written.</summary>
    public bool IsWriting => !writing.IsCompleted;

    public void Append(AnalyticsRecord record)
    {
        if (directory is null || HasFailed)
            return;
        json.Reset(filling);
        json.WriteStartObject();
        json.WriteString("time", record.LocalTime);
        json.WriteString("kind", record.Kind == AnalyticsRecordKind.Event ? "event" : "screen");
        json.WriteString("name", record.Name);
        if (record.Kind == AnalyticsRecordKind.Screen)
            json.WriteString("class", record.ScreenClass ?? "");
        json.WriteStartArray("parameters");
        foreach (var p in record.Parameters)
        {
            json.WriteStartObject();
            json.WriteString("name", p.Name);
            if (p.Kind == AnalyticsParameterKind.Text)
            {
                json.WriteString("kind", "text");
                json.WriteString("value", p.Text);
            }
            else
            {
                json.WriteString("kind", "integer");
                json.WriteNumber("value", p.Integer);
            }

            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
        json.Flush();
        filling.Write("\n"u8);
    }

    /// <summary>
    /// Hands what is buffered to the worker and returns at once. False while the previous write still runs: the
    /// lines stay buffered for a later call, so the game never waits on the disk.
    /// </summary>
    public bool BeginFlush()
    {
        ReportFailure();
        if (directory is null || HasFailed)
        {
            filling.Clear();
            return true;
        }

        if (filling.WrittenCount == 0)
            return true;
        if (!writing.IsCompleted)
            return false;
        if (!MakeFolder())
        {
            filling.Clear();
            return true;
        }

        (filling, handedOver) = (handedOver, filling);
        StartWrite(handedOver);
        return true;
    }

    /// <summary>Writes out everything appended so far and waits until it is on disk (exit, tests).</summary>
    public void Flush()
    {
        WaitUntilWritten();
        BeginFlush();
        WaitUntilWritten();
    }

    /// <summary>Waits for the write in progress, if any, without handing over new lines.</summary>
    public void WaitUntilWritten()
    {
        writing.Wait();
        ReportFailure();
    }

    // Made once, here on the game thread: a worker that made it again could bring back a folder deleted after
    // the session (a test's data folder).
    private bool MakeFolder()
    {
        if (folderMade)
            return true;
        try
        {
            Directory.CreateDirectory(directory!);
            folderMade = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            failure = FailureText(e);
            ReportFailure();
        }

        return folderMade;
    }

    private string FailureText(Exception e) =>
        $"Analytics could not be written to {FilePath} ({e.Message}); it is kept in memory only for the rest of this session.";

    // Apart from BeginFlush: the lambda's captured buffer would make its closure at every call, even one with
    // nothing to write (once a second, all session long).
    private void StartWrite(ArrayBufferWriter<byte> lines) => writing = startWorker(() => WriteOut(lines));

    private static Task RunInline(Action work)
    {
        work();
        return Task.CompletedTask;
    }

    // On the worker. Every failure is caught: a fault left in the task would be lost, or thrown at exit.
    private void WriteOut(ArrayBufferWriter<byte> lines)
    {
        var path = FilePath!;
        try
        {
            if (fileLength < 0)
                fileLength = File.Exists(path) ? new FileInfo(path).Length : 0;
            if (fileLength > 0 && fileLength + lines.WrittenCount > rollOverBytes)
            {
                File.Move(path, OldFilePath!, overwrite: true);
                fileLength = 0;
            }

            // Opened for each flush (once a second at most), so no handle is held between them.
            using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 1))
                stream.Write(lines.WrittenSpan);
            fileLength += lines.WrittenCount;
        }
        catch (Exception e)
        {
            failure = FailureText(e);
        }
        finally
        {
            lines.Clear();
        }
    }

    private void ReportFailure()
    {
        if (warned || failure is not { } text)
            return;
        warned = true;
        log.Warning(text);
    }
}
