/*
 * Converts between a Vector3 and a JSON array of exactly three numbers, rejecting other shapes
 * with a JsonException.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Reads and writes a vector as an array of three numbers, [x, y, z].</summary>
internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("expected a point as three numbers, [x, y, z]");
        }

        Span<float> parts = stackalloc float[3];
        var count = 0;
        // Stops on the closing bracket, where the serializer expects a converter to leave the
        // reader after an array.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Testing the count before storing keeps a fourth number from being written past the
            // end of the three-element buffer.
            if (reader.TokenType != JsonTokenType.Number || count == 3)
            {
                throw new JsonException("expected a point as three numbers, [x, y, z]");
            }

            parts[count++] = reader.GetSingle();
        }

        // Only short arrays fail here, [1, 2] with a count of 2, since longer ones were rejected
        // in the loop.
        return count == 3 ? new Vector3(parts[0], parts[1], parts[2]) : throw new JsonException($"expected three numbers, [x, y, z], not {count}");
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
