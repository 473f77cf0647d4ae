using DoubleTake.Engine.Diagnostics;

namespace Korrin.Core;

/// <summary>One untyped table: rows of text columns addressed by a row id, the table by its name.</summary>
public class TemplateDataInfo(string name)
{
    private readonly string m_name = name;
    private Dictionary<string, Dictionary<string, string>> m_data = [];

    public string name => m_name;

    public Dictionary<string, Dictionary<string, string>> datas => m_data;

    /// <exception cref="TemplateLoadException">The text is not valid JSON of this shape.</exception>
    public void jsonVoid(string? str)
    {
        if (string.IsNullOrEmpty(str))
        {
            Log.Error("null string.");
            return;
        }
        m_data = TemplateJson.Parse<Dictionary<string, Dictionary<string, string>>>(str, m_name);
    }

    public string? getData(string id, string key)
    {
        var line = getLine(id);
        if (line is null)
        {
            return null;
        }
        if (!line.TryGetValue(key, out var value))
        {
            Log.Error("can not find key in " + m_name + ". key: " + key);
            return null;
        }
        return value;
    }

    public Dictionary<string, string>? getLine(string id)
    {
        if (!m_data.TryGetValue(id, out var line))
        {
            Log.Error("can not find line in " + m_name + ". id: " + id);
            return null;
        }
        return line;
    }
}
