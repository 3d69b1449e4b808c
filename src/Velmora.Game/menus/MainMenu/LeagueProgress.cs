/*
 * Reduces a velmora total to the part earned within the current league, from which the texts and
 * the bar's fill are derived.
 */
using System.Globalization;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>Progress towards the next league: every 1500 velmora is a league.</summary>
public readonly record struct LeagueProgress(int Reached)
{
    public const int VelmoraPerLeague = 1500;

    public int ToGo => VelmoraPerLeague - Reached;

    public float Fill => Reached / (float)VelmoraPerLeague;

    public string ToGoText => ToGo.ToString(CultureInfo.InvariantCulture) + MainMenuStrings.VelmoraToNextLeague;

    public string ReachedText => Numbers.Fraction(Reached, VelmoraPerLeague);

    /// <summary>
    /// The second modulo keeps negative totals in 0 to 1499: -100 gives 1400, while 3200 gives 200.
    /// </summary>
    public static LeagueProgress Of(int velmora) =>
        new(((velmora % VelmoraPerLeague) + VelmoraPerLeague) % VelmoraPerLeague);
}
