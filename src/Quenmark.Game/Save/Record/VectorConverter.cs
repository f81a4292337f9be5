/*
 * Converts six vector and rotation types to JSON objects and back for GameDataJson, which passes
 * it to the serializer in both directions. Writing and reading share s_members: a component's
 * position in the value picks its member name, so the array's order has to match the constructors'
 * argument order. Types outside CanConvert raise a serialization error.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quenmark.Game;

/// <summary>Writes vectors and rotations as objects with the members x, y, z and w.</summary>
public sealed class VectorConverter : JsonConverter
{
    private const string UnexpectedError = "Unexpected Error Occurred";

    private static readonly string[] s_members = ["x", "y", "z", "w"];

    public override bool CanRead => true;

    public override bool CanWrite => true;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        // Boxing keeps each component's own type, so integers are written without a fraction:
        // Vector3(1, 2.5, 0) becomes {"x":1.0,"y":2.5,"z":0.0}, Vector2Int(1, 2) becomes
        // {"x":1,"y":2}.
        object[] components = value switch
        {
            Vector2 v => [v.X, v.Y],
            Vector2Int v => [v.X, v.Y],
            Vector3 v => [v.X, v.Y, v.Z],
            Vector3Int v => [v.X, v.Y, v.Z],
            Vector4 v => [v.X, v.Y, v.Z, v.W],
            Quaternion q => [q.X, q.Y, q.Z, q.W],
            _ => throw new JsonSerializationException(UnexpectedError),
        };
        for (var i = 0; i < components.Length; i++)
        {
            writer.WritePropertyName(s_members[i]);
            writer.WriteValue(components[i]);
        }

        writer.WriteEndObject();
    }

    public override object ReadJson(
        JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (!CanConvert(objectType))
            throw new JsonSerializationException(UnexpectedError);

        // Load throws unless the reader stands at an object, so a null or an array in place of a
        // vector fails the whole parse.
        var members = JObject.Load(reader);
        float Float(int i) => Member<float>(members, i);
        int Int(int i) => Member<int>(members, i);

        if (objectType == typeof(Vector2))
            return new Vector2(Float(0), Float(1));
        if (objectType == typeof(Vector2Int))
            return new Vector2Int(Int(0), Int(1));
        if (objectType == typeof(Vector3))
            return new Vector3(Float(0), Float(1), Float(2));
        if (objectType == typeof(Vector3Int))
            return new Vector3Int(Int(0), Int(1), Int(2));
        if (objectType == typeof(Vector4))
            return new Vector4(Float(0), Float(1), Float(2), Float(3));
        // Needs no test: CanConvert has let six types through, and five are handled above.
        return new Quaternion(Float(0), Float(1), Float(2), Float(3));
    }

    public override bool CanConvert(Type objectType) =>
        objectType == typeof(Vector2) || objectType == typeof(Vector3) || objectType == typeof(Vector4)
        || objectType == typeof(Vector2Int) || objectType == typeof(Vector3Int) || objectType == typeof(Quaternion);

    /// <summary>
    /// An absent member counts as zero and case is ignored, so {"X":1,"y":2} read as a Vector3
    /// gives (1, 2, 0). The struct constraint lets the ?. yield a nullable T for ?? to replace.
    /// </summary>
    private static T Member<T>(JObject members, int index)
        where T : struct =>
        members.GetValue(s_members[index], StringComparison.OrdinalIgnoreCase)?.ToObject<T>() ?? default;
}
