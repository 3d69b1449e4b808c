/*
 * Names the choices a story can make: Dialog takes its speaker, pose, sound and position from
 * here, StoryNode its background and music, and ContentReader.ReadStory fills both.
 */
namespace Velmora.Game.Core.Content;

public static class DialogEnums
{
    public enum Character
    {
        maziyar = 0, ostad = 1, mandana = 2, atoosa = 3, piremard = 4, hajzabih = 5, amoo = 6, narator = 7,
        pirezan = 8, customer = 9, guestStarA = 10, guestStarB = 11, guestStarC = 12, bahador = 13,
    }

    public enum Pos
    {
        Normal = 0, Thoughtful = 1, Sad = 2, Happy = 3, Shy = 4, Surprised = 5, Angry = 6, Love = 7,
        Special1 = 8, Special2 = 9, Special3 = 10,
    }

    public enum SFX
    {
        /// <summary>
        /// Zero is a real sound here, unlike in Background and BGM: a Dialog whose SFX is never set
        /// holds cafe1, so none (24) must be given explicitly.
        /// </summary>
        cafe1 = 0, class1 = 1, dang = 2, doorbell = 3, night = 4, nightmare = 5, scream = 6, street = 7, uncle = 8,
        honk = 9, tobe = 10, alley = 11, honk2 = 12, phone = 13, plate = 14, tagh = 15, underground = 16,
        wood1 = 17, wood2 = 18, wood3 = 19, bahador = 20, fight = 21, wscream = 22, doorbell2 = 23, none = 24,
    }

    /// <summary>Where the speaker stands: left, middle, right.</summary>
    public enum LMR { l = 0, m = 1, r = 2 }

    public enum Background { none = 0 }

    public enum BGM { none = 0 }
}
