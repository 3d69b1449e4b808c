namespace Velmora.Server.Tests;

/// <summary>Crosses a table of cases with the backends, so each row runs on every database.</summary>
public static class Cases
{
    public static TheoryData<string, T1> OnEveryBackend<T1>(params T1[] rows)
    {
        var data = new TheoryData<string, T1>();
        foreach (string backend in TestServer.BackendNames()) foreach (var row in rows) data.Add(backend, row);
        return data;
    }
}
