/*
 * Supplies the English season names as read-only lists that are built once and looked up by
 * position. Cookie and Bonza are written out, Jelly is a run of numbered pages, and Donut1 is put
 * together by Donut1Seasons from single names followed by three-part ones. Since a name is matched
 * to its season by index, inserting, dropping or moving an entry shifts the names after it away
 * from their Persian counterparts.
 */
namespace Velmora.Game.Menus.LevelSelect;

/// <summary>
/// The English names of the Persian sets' seasons, in the order of <see cref="NameHelper"/>'s Persian lists, shown
/// when the interface is English. The English sets have no season names of their own.
/// </summary>
public static class SeasonNamesInEnglish
{
    public static readonly IReadOnlyList<string> Donut1 = Donut1Seasons();

    /// <summary>
    /// Thirty-six names, at indices 0 to 35, with one entry per season and no parts.
    /// </summary>
    public static readonly IReadOnlyList<string> Cookie =
    [
        "Carrot jam", "Quince jam", "Citron jam", "Sour cherry jam", "Orange peel jam", "Orange blossom jam",
        "Raspberry jam", "Cherry jam", "Eryngo jam", "Watermelon rind jam", "Strawberry jam", "Rose jam",
        "Kumquat jam", "Kiwi jam", "Fig jam", "Pomegranate jam", "Beetroot jam", "Cantaloupe jam",
        "Pear jam", "Peach jam", "Walnut jam", "Apple and raisin jam", "Apricot jam", "Barberry jam",
        "Ginger and apple jam", "Pumpkin jam", "Apple jam", "Aubergine jam", "Caramel tangerine jam", "Black plum jam",
        "Aloe vera jam", "Pineapple jam", "Orange and pepper marmalade", "Rhubarb marmalade", "Nectarine marmalade",
        "Peach and mango marmalade",
    ];

    public static readonly IReadOnlyList<string> Bonza =
    [
        "Plain candy", "Lollipop", "Pulled candy", "Honey candy", "Milk candy",
        "Coffee candy", "Ginger candy", "Fruit candy", "Sour candy", "Saffron candy",
    ];

    /// <summary>
    /// The range starts at 1, so index 0 reads "Page 1" and index 9 "Page 10".
    /// </summary>
    public static readonly IReadOnlyList<string> Jelly =
        Enumerable.Range(1, 10).Select(i => "Page " + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private static string[] Donut1Seasons()
    {
        string[] first =
        [
            "Yazdi cake", "Mikado", "Raisin cookies", "Date cookies", "Bow-tie pastries", "Butter cookies", "Palmiers",
            "Coconut cookies", "Walnut cookies", "Napoleon", "Cream pastries", "Velmora", "Apple pie", "Fruit pastries",
            "Cheesecake", "Tart", "Muffin", "Brownie", "Ghottab", "Masghati", "Tulisa",
        ];
        string[] dishes =
        [
            "Garden salad", "Honey yoghurt", "Berries and cream", "Strawberry salad", "Vanilla banana smoothie",
            "Baked apple", "Kale chips", "Dark chocolate", "Peach smoothie", "Chocolate pudding",
            "Chips and salsa", "Grilled pineapple", "Chocolate hazelnut crackers", "Filled chocolates", "Popcorn",
            "Chocolate banana", "Carrot and raisin salad", "Stuffed figs", "Praline almonds", "Club sandwich",
            "Chickpea salad", "Melon and cheese", "Pretzel sticks", "Soy nuts", "Citrus salad",
            "Peanut butter", "Cinnamon apple purée", "Nutty berries", "Frozen grapes", "Pumpkin yoghurt",
            "Tuna salad", "Banana chips", "Milk and biscuits", "Espresso", "Stuffed dates",
            "Cucumber salad", "Potatoes", "Caesar salad", "Salted crackers", "Fruit dessert",
            "Spinach yoghurt", "Marinated olives", "Pumpkin seeds", "Cabbage salad", "Smoked fish",
        ];
        // each dish is a season in three parts
        string[] parts = [" * 1", " * 2", " * 3"];
        // SelectMany keeps the three parts of a dish together. The 21 single names take indices 0
        // to 20, "Garden salad * 1" to "Garden salad * 3" take 21 to 23, and "Smoked fish * 3"
        // closes the list at 155, which makes 21 + 45 * 3 = 156 seasons.
        return [.. first, .. dishes.SelectMany(dish => parts.Select(part => dish + part))];
    }
}
