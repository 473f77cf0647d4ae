namespace Korrin.Core;

/// <summary>The shape of a listed table: its rows, in index order, under the member "data".</summary>
public class JsonList<T>
{
    public List<T> data = [];
}
