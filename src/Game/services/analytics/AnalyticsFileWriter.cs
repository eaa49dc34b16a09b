using System.Buffers;
using System.Text.Json;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>
/// Appends analytics records to <see cref="FileName"/> in the data folder, one JSON object a line. Appends only
/// fill a buffer on the game thread; <see cref="Flush"/> writes the buffer out. Past <see cref="RollOverBytes"/>
/// the file moves to <see cref="OldFileName"/> (replacing the one kept there) and a new one starts. A failed
/// write logs one warning and stops the file for the rest of the session; nothing here ever throws.
/// </summary>
public sealed class AnalyticsFileWriter
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.1.jsonl";
    public const long RollOverBytes = 5L * 1024 * 1024;

    private static readonly JsonWriterOptions JsonOptions = new() { SkipValidation = true };

    private readonly string? directory;
    private readonly Log log;
    private readonly long rollOverBytes;
    private readonly ArrayBufferWriter<byte> pending = new(16 * 1024);
    private readonly Utf8JsonWriter json;
    private long fileLength = -1;

    /// <param name="directory">The data folder; null or empty: nothing is written.</param>
    public AnalyticsFileWriter(string? directory, Log log, long rollOverBytes = RollOverBytes)
    {
        this.directory = string.IsNullOrEmpty(directory) ? null : directory;
        this.log = log;
        this.rollOverBytes = rollOverBytes;
        json = new Utf8JsonWriter(pending, JsonOptions);
    }

    public string? FilePath => directory is null ? null : Path.Combine(directory, FileName);

    public string? OldFilePath => directory is null ? null : Path.Combine(directory, OldFileName);

    /// <summary>True once a write failed; the file is left alone from then on.</summary>
    public bool HasFailed { get; private set; }

    public int PendingBytes => pending.WrittenCount;

    public void Append(AnalyticsRecord record)
    {
        if (directory is null || HasFailed)
            return;
        json.Reset(pending);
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
        pending.Write("\n"u8);
    }

    /// <summary>Writes what is buffered; rolls the file over first when it would pass the limit.</summary>
    public void Flush()
    {
        if (pending.WrittenCount == 0 || directory is null || HasFailed)
            return;
        var path = FilePath!;
        try
        {
            Directory.CreateDirectory(directory);
            if (fileLength < 0)
                fileLength = File.Exists(path) ? new FileInfo(path).Length : 0;
            if (fileLength > 0 && fileLength + pending.WrittenCount > rollOverBytes)
            {
                File.Move(path, OldFilePath!, overwrite: true);
                fileLength = 0;
            }

            // Opened for each flush (once a second at most), so no handle is held between them.
            using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 1))
                stream.Write(pending.WrittenSpan);
            fileLength += pending.WrittenCount;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            HasFailed = true;
            log.Warning($"Analytics could not be written to {path} ({e.Message}); it is kept in memory only for the rest of this session.");
        }

        pending.Clear();
    }
}
