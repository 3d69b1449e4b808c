using System.Data.Common;
using Velmora.Web.Helpers;

namespace Velmora.Server.Data;

/// <summary>Sticker packs and characters a player owns.</summary>
public static class ItemStore
{
    /// <summary>False when the player owns the item already.</summary>
    public static async Task<bool> AddAsync(DbConnection c, DbTransaction t, long accountId, WireEnums.ItemType kind, int itemId) =>
        await new Sql(c, "INSERT INTO owned_items (account_id, kind, item_id) VALUES (@id, @k, @item) " +
                         "ON CONFLICT (account_id, kind, item_id) DO NOTHING", t)
            .With("@id", accountId).With("@k", (int)kind).With("@item", itemId).ExecuteAsync() == 1;

    /// <summary>The owned items of a kind as the messages' text list ("0;3;").</summary>
    public static async Task<string> ListAsync(DbConnection c, DbTransaction? t, long accountId, WireEnums.ItemType kind)
    {
        var items = await new Sql(c, "SELECT item_id FROM owned_items WHERE account_id = @id AND kind = @k ORDER BY item_id", t)
            .With("@id", accountId).With("@k", (int)kind).ListAsync(r => r.Int(0));
        return TextList.Format(items);
    }
}
