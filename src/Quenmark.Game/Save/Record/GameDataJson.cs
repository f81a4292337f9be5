using Newtonsoft.Json;

namespace Quenmark.Game;

/// <summary>Turns a save record into the text that every storage holds, and back.</summary>
public static class GameDataJson
{
    public static string Serialize(GameData data) => JsonConvert.SerializeObject(data, new VectorConverter());

    /// <summary>Throws on anything but one well-typed JSON value. The literal null gives no record.</summary>
    public static GameData? Parse(string text)
    {
        var serializer = new JsonSerializer { CheckAdditionalContent = true, Converters = { new VectorConverter() } };
        using var reader = new StrictIntegerReader(text);
        return serializer.Deserialize<GameData>(reader);
    }

    public static GameData? TryParse(string text)
    {
        try
        {
            return Parse(text);
        }
        catch (Exception)
        {
            // Besides its own errors, the library lets through whatever converting a value threw.
            return null;
        }
    }

    /// <summary>The library would read the text "3" as the number 3; in a save that is damage.</summary>
    private sealed class StrictIntegerReader(string text) : JsonTextReader(new StringReader(text))
    {
        public override int? ReadAsInt32()
        {
            if (!Read() || TokenType is JsonToken.Null or JsonToken.EndArray)
                return null;
            if (Value is not long number || number is < int.MinValue or > int.MaxValue)
                throw new JsonReaderException($"Expected a 32-bit integer at '{Path}'.");

            SetToken(JsonToken.Integer, (int)number, updateIndex: false);
            return (int)number;
        }
    }
}
