using System.Text.Json;

namespace Korrin.Core;

/// <summary>How the table loader reads JSON: rows are records of public fields under their own names.</summary>
internal static class TemplateJson
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>Reads <paramref name="text"/> as <typeparamref name="TShape"/>, or fails naming the table.</summary>
    public static TShape Parse<TShape>(string text, string tableName)
        where TShape : class
    {
        TShape? result;
        try
        {
            result = JsonSerializer.Deserialize<TShape>(text, Options);
        }
        catch (JsonException e)
        {
            throw new TemplateLoadException(tableName, e.Message, e);
        }
        return result ?? throw new TemplateLoadException(tableName, "the text holds null instead of a table.", null);
    }
}
