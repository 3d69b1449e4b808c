/*
 * Keeps presents in one table and hides old ones by a flag. CreateAsync adds a row, which the
 * column's default makes active; ActiveAsync lists the active rows with the 20 highest ids,
 * mapping columns by position; RetireAsync clears the flag and leaves the row in place.
 */
using Velmora.Web.Models.Result;

namespace Velmora.Server.Data;

/// <summary>News and presents every player is shown with the initial data.</summary>
public sealed class PresentStore(Database database)
{
    /// <summary>
    /// RETURNING makes the insert itself yield the new id, which ScalarAsync hands back.
    /// </summary>
    public Task<long?> CreateAsync(ClientPresent present) => database.WithConnectionAsync(c =>
        new Sql(c, "INSERT INTO presents (title, gift, image_url, description, present_type, external_url, show_count) " +
                   "VALUES (@title, @gift, @image, @text, @type, @url, @shows) RETURNING id")
            .With("@title", present.Title).With("@gift", present.Gift).With("@image", present.ImageUrl)
            .With("@text", present.Description).With("@type", present.PresentType).With("@url", present.ExternalUrl)
            .With("@shows", present.ShowCount).ScalarAsync());

    /// <summary>
    /// Gives the number of rows matched: 0 for an unknown id, and 1 even when the present was
    /// retired before.
    /// </summary>
    public Task<int> RetireAsync(long id) => database.WithConnectionAsync(c =>
        new Sql(c, "UPDATE presents SET active = 0 WHERE id = @id").With("@id", id).ExecuteAsync());

    /// <summary>On the caller's connection: a request holding one connection never waits for a second.</summary>
    public static Task<List<ClientPresent>> ActiveAsync(ReadSession s) =>
        s.Sql( "SELECT id, title, gift, image_url, description, present_type, external_url, show_count " +
                   "FROM presents WHERE active = 1 ORDER BY id DESC LIMIT 20")
            .ListAsync(r => new ClientPresent
            {
                PresentId = r.Int(0), Title = r.Text(1), Gift = r.Int(2), ImageUrl = r.Text(3), Description = r.Text(4),
                PresentType = r.Text(5), ExternalUrl = r.Text(6), ShowCount = r.Int(7),
            });
}
