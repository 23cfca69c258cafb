using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Sketchwise.Platform.Saves;

/// <summary>
/// Date-times as ISO 8601 text with all seven fraction digits. A local time is written with its offset for
/// readers, but read back as the same local clock time, so its ticks survive a change of time zone
/// (a saved "local midnight" stays midnight). UTC keeps its "Z"; an unspecified kind has no suffix.
/// </summary>
public sealed partial class TickExactDateTimeConverter : JsonConverter<DateTime>
{
    private const string ClockFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fffffff";

    public override void WriteJson(JsonWriter writer, DateTime value, JsonSerializer serializer)
    {
        var text = value.ToString(ClockFormat, CultureInfo.InvariantCulture);
        text += value.Kind switch
        {
            DateTimeKind.Utc => "Z",
            DateTimeKind.Local => value.ToString("zzz", CultureInfo.InvariantCulture),
            _ => "",
        };
        writer.WriteValue(text);
    }

    public override DateTime ReadJson(JsonReader reader, Type objectType, DateTime existingValue, bool hasExistingValue,
        JsonSerializer serializer)
    {
        switch (reader.Value)
        {
            case DateTime parsed:
                return parsed;
            case string text:
                return Parse(text);
            default:
                throw new JsonSerializationException($"Expected a date-time at '{reader.Path}', found {reader.TokenType}.");
        }
    }

    public static DateTime Parse(string text)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (text.EndsWith('Z'))
            return DateTime.Parse(text, invariant, DateTimeStyles.RoundtripKind);
        var offset = Offset().Match(text);
        if (offset.Success)
        {
            var clock = DateTime.Parse(text[..offset.Index], invariant, DateTimeStyles.None);
            return DateTime.SpecifyKind(clock, DateTimeKind.Local);
        }
        return DateTime.SpecifyKind(DateTime.Parse(text, invariant, DateTimeStyles.None), DateTimeKind.Unspecified);
    }

    [GeneratedRegex(@"[+-]\d\d:\d\d$")]
    private static partial Regex Offset();
}
