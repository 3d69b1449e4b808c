using System.Data.Common;
using Velmora.Web.Helpers;

namespace Velmora.Server.Data;

/// <summary>
/// Brings stored player names to their one spelling (<see cref="PlayerNames.Canonical"/>). Where several accounts
/// share a spelling (پويا beside پویا), the one already holding it, or else the oldest, takes it; the others keep
/// the names they have, by which they still sign in, while no new name can take a look-alike of any of them.
/// </summary>
internal static class NameSpelling
{
    public static async Task ApplyAsync(DbConnection c, DbTransaction t, CancellationToken cancel)
    {
        var named = await new Sql(c, "SELECT id, user_name FROM accounts WHERE is_guest = 0 ORDER BY id", t)
            .ListAsync(r => (Id: r.Long(0), Name: r.GetString(1)), cancel);
        var groups = named
            .Select(a => (a.Id, a.Name, Canonical: PlayerNames.Canonical(a.Name)))
            .Where(a => a.Canonical is not null)
            .GroupBy(a => a.Canonical!, StringComparer.Ordinal);
        foreach (var group in groups)
        {
            if (group.Any(a => a.Name == group.Key)) continue;
            var oldest = group.First();
            await new Sql(c, "UPDATE accounts SET user_name = @name WHERE id = @id", t)
                .With("@name", group.Key).With("@id", oldest.Id).ExecuteAsync(cancel);
        }
    }
}
