/*
 * Serializes a received analytics event to compact JSON, without a trailing newline, keeping the
 * parameters in their list order.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace CloneGym.Sdk.Analytics;

/// <summary>One event as one JSON line: {"time":..., "name":..., "params":{...}}.</summary>
public static class AnalyticsJson
{
    public static string Line(AnalyticsEvent received)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes it; reading the buffer before that
        // would give missing or cut-off text.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            // Written with milliseconds and no zone offset; the invariant culture keeps the
            // machine's calendar and separators out.
            json.WriteString("time", received.Time.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture));
            json.WriteString("name", received.Name);
            json.WriteStartObject("params");
            foreach (var parameter in received.Parameters)
            {
                // An integer, even 0, is written as a JSON number; only a null one falls through
                // to the text.
                if (parameter.Integer is { } number)
                {
                    json.WriteNumber(parameter.Name, number);
                }
                else
                {
                    json.WriteString(parameter.Name, parameter.Text);
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
