using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text;
using Pelloran.Services;

namespace Pelloran.Host;

/// <summary>The analytics log: one JSON object per line (time, status, name), appended to analytics.jsonl in the data folder.</summary>
public sealed class AnalyticsFile(string path) : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    // Only what JSON itself needs escaping: the time's "+00:00" stays readable.
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public string FilePath { get; } = path;

    public void Write(AnalyticsEvent analyticsEvent)
    {
        string line = JsonSerializer.Serialize(new
        {
            time = analyticsEvent.Time.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
            status = analyticsEvent.Status.ToString().ToLowerInvariant(),
            name = analyticsEvent.Name,
        }, Options);
        AppendOnlyFile.Write(FilePath, Encoding.UTF8.GetBytes(line + "\n"));
    }
}
