using System.Text.Json;

namespace RealTimeData;

/// <summary>
/// Base of the stored player records: one JSON object of the record's public fields, under their own names in
/// declaration order. Reading starts from a new record, so members missing from the text keep their defaults.
/// </summary>
public abstract class SerializeAble<T>
    where T : SerializeAble<T>, new()
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public string Serialize() => JsonSerializer.Serialize((T)this, Options);

    /// <summary>Why the values read cannot be the game's own (a negative count, a level before the first), or null.</summary>
    public virtual string? OutOfRange() => null;

    /// <exception cref="JsonException">The text is not a JSON object of this record.</exception>
    public static T Deserialize(string data) =>
        JsonSerializer.Deserialize<T>(data, Options) ?? throw new JsonException($"The text holds null instead of a {typeof(T).Name}.");

    /// <summary>The fault of the first of <paramref name="fields"/> that lies outside its range, or null.</summary>
    protected static string? FirstOutOfRange(params (string Name, int Value, int Min, int Max)[] fields) =>
        fields.Where(f => f.Value < f.Min || f.Value > f.Max).Select(f => $"{f.Name} is {f.Value}, outside {f.Min} to {f.Max}").FirstOrDefault();
}
