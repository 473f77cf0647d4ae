namespace Korrin.Core;

/// <summary>A configuration table whose text is not valid JSON of its shape. The message names the table.</summary>
public sealed class TemplateLoadException(string tableName, string reason, Exception? inner)
    : Exception($"The table \"{tableName}\" could not be read: {reason}", inner)
{
    public string TableName { get; } = tableName;
}
