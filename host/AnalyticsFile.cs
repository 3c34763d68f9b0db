using System.Text.Encodings.Web;
using System.Text.Json;
using Pelloran.Services;

namespace Pelloran.Host;

/// <summary>The analytics log: one JSON object per line (time, status, name), appended to analytics.jsonl in the data folder.</summary>
public sealed class AnalyticsFile(string path) : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    // Only what JSON itself needs escaping: the time's "+00:00" stays readable.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public string FilePath { get; } = path;

    public void Write(AnalyticsEvent analyticsEvent)
    {
        var line = new MemoryStream();
        using (var json = new Utf8JsonWriter(line, Options))
        {
            json.WriteStartObject();
            json.WriteString("time", analyticsEvent.Time.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("status", analyticsEvent.Status.ToString().ToLowerInvariant());
            json.WriteString("name", analyticsEvent.Name);
            json.WriteEndObject();
        }
        line.WriteByte((byte)'\n');
        AppendOnlyFile.Write(FilePath, line.ToArray());
    }
}
