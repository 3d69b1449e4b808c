using Velmora.Engine.Text;

namespace Velmora.Engine.Tests.Text;

public class TextShaperTests
{
    private static readonly ShapeOptions KeepDigits = new(PersianDigits: false);

    // Expected forms were made by hand with `fribidi --nopad --nobreak` (GNU FriBidi, shaping on), with two
    // differences a reader wants: fribidi leaves a U+FEFF placeholder where a lam-alef ligature swallowed its alef,
    // and it keeps the ZWNJ in its output; neither is drawn, so both are removed from its lines here.
    [Theory]
    [InlineData("سلام", "ﻡﻼﺳ")]                   // initial, medial, final
    [InlineData("کتاب", "ﺏﺎﺘﮐ")]                   // Persian keheh from Presentation Forms-A
    [InlineData("دوز ژاله", "ﻪﻟﺍﮊ ﺯﻭﺩ")]           // non-joiners break every join after them
    [InlineData("می‌روم", "ﻡﻭﺭﯽﻣ")]                 // ZWNJ ends the join and is not drawn
    [InlineData("کتاب‌ها", "ﺎﻫﺏﺎﺘﮐ")]
    [InlineData("لا", "ﻻ")]                        // lam-alef ligature, isolated
    [InlineData("کلاس", "ﺱﻼﮐ")]                    // lam-alef ligature, final
    [InlineData("لآ لأ لإ", "ﻹ ﻷ ﻵ")]
    [InlineData("سلام‌لا", "ﻻﻡﻼﺳ")]
    [InlineData("بـــه", "ﻪـــﺑ")]                 // tatweel joins both neighbours
    [InlineData("پارچه گژ", "ﮋﮔ ﻪﭼﺭﺎﭘ")]
    [InlineData("ئ ؤ ء", "ء ﺅ ﺉ")]                 // a lone hamza never joins and keeps its own code point
    [InlineData("سال ۱۴۰۲", "۱۴۰۲ ﻝﺎﺳ")]           // numbers stay left to right
    [InlineData("بازی Velmora نسخه ۲", "۲ ﻪﺨﺴﻧ Velmora ﯼﺯﺎﺑ")]
    [InlineData("سلام، دنیا!", "!ﺎﯿﻧﺩ ،ﻡﻼﺳ")]
    [InlineData("چطوری؟", "؟ﯼﺭﻮﻄﭼ")]
    [InlineData("(سلام)", "(ﻡﻼﺳ)")]                // brackets mirrored
    [InlineData("سلام [ok] دنیا", "ﺎﯿﻧﺩ [ok] ﻡﻼﺳ")]
    [InlineData("«سلام»", "«ﻡﻼﺳ»")]
    [InlineData("ساعت ۱۲:۳۰ است", "ﺖﺳﺍ ۱۲:۳۰ ﺖﻋﺎﺳ")] // a separator between digits keeps the number whole
    [InlineData("قیمت 3.5 دلار", "ﺭﻻﺩ 3.5 ﺖﻤﯿﻗ")]
    [InlineData("۱۰٪ تخفیف", "ﻒﯿﻔﺨﺗ ۱۰٪")]
    [InlineData("دمای -5 درجه", "ﻪﺟﺭﺩ 5- ﯼﺎﻣﺩ")]
    [InlineData("عدد 12,500 تومان", "ﻥﺎﻣﻮﺗ 12,500 ﺩﺪﻋ")]
    [InlineData("تلفن: ۰۹۱۲-۱۲۳-۴۵۶۷", "۴۵۶۷-۱۲۳-۰۹۱۲ :ﻦﻔﻠﺗ")]
    [InlineData("سلام (world) hello", "hello (world) ﻡﻼﺳ")] // a bracket pair takes the direction of what it encloses
    [InlineData("[سلام (abc] def)", "(def [abc) ﻡﻼﺳ]")] // crossed brackets do not pair
    [InlineData("سلام. ", " .ﻡﻼﺳ")]             // trailing space stays at the line's far end
    [InlineData("بَرَد", "ﺩﺮَﺑَ")]                     // harakat are transparent to joins and stay after their letter
    [InlineData("سلامٌ", "ﻡٌﻼﺳ")]
    [InlineData("Level 5 (new)", "Level 5 (new)")] // left-to-right paragraphs are left alone
    [InlineData("Hello سلام world", "Hello ﻡﻼﺳ world")]
    [InlineData("a (b) ج", "a (b) ﺝ")]
    [InlineData("", "")]
    public void ShapeLine_GivesTheReferenceVisualForm(string logical, string visual) =>
        Assert.Equal(visual, TextShaper.ShapeLine(logical, KeepDigits));

    [Theory]
    [InlineData("قیمت 3.5 دلار", true, "ﺭﻻﺩ ۳.۵ ﺖﻤﯿﻗ")]
    [InlineData("دمای -5 درجه", true, "ﻪﺟﺭﺩ ۵- ﯼﺎﻣﺩ")]
    [InlineData("مرحله ٤", true, "۴ ﻪﻠﺣﺮﻣ")]        // Arabic-Indic digits become Persian ones too
    [InlineData("Level 12", true, "Level ۱۲")]
    [InlineData("Level 12", false, "Level 12")]
    [InlineData("کد دعوت: YL822SS", true, "YL822SS :ﺕﻮﻋﺩ ﺪﮐ")]      // a code keeps its digits
    [InlineData("ذخیره شد: Velmora-2027.png", true, "Velmora-2027.png :ﺪﺷ ﻩﺮﯿﺧﺫ")]
    [InlineData("مرحله 12 از Velmora", true, "Velmora ﺯﺍ ۱۲ ﻪﻠﺣﺮﻣ")] // a number of its own is written in Persian
    public void ShapeLine_WritesPersianDigitsWhenAsked(string logical, bool persianDigits, string visual) =>
        Assert.Equal(visual, TextShaper.ShapeLine(logical, new ShapeOptions(persianDigits)));

    [Theory]
    [InlineData("كيك", "کیک")]
    [InlineData("يك ليوان", "یک لیوان")]
    public void ShapeLine_TreatsArabicYehAndKafAsPersian(string arabic, string persian) =>
        Assert.Equal(TextShaper.ShapeLine(persian), TextShaper.ShapeLine(arabic));

    [Theory]
    [InlineData("Level 5", TextDirection.RightToLeft, "Level 5")]
    [InlineData("۳ / ۱۰", null, "۳ / ۱۰")]          // no strong letter: left to right
    [InlineData("۳ / ۱۰", TextDirection.RightToLeft, "۱۰ / ۳")]
    [InlineData("سلام", TextDirection.LeftToRight, "ﻡﻼﺳ")]
    [InlineData("a ب c", TextDirection.RightToLeft, "c ﺏ a")]
    public void ShapeLine_HonoursForcedDirection(string logical, TextDirection? direction, string visual) =>
        Assert.Equal(visual, TextShaper.ShapeLine(logical, new ShapeOptions(PersianDigits: false, ForceDirection: direction)));

    [Theory]
    [InlineData("یک\nدو", "ﮏﯾ\nﻭﺩ")]
    [InlineData("یک\r\nHi", "ﮏﯾ\nHi")]            // each paragraph finds its own direction
    [InlineData("متن<size=70>بیشتر</size>", "ﺮﺘﺸﯿﺒﻨﺘﻣ")] // markup is not drawn and does not break the word
    [InlineData("<size=abc>x", "<size=abc>x")]      // only a well-formed tag is markup
    [InlineData("\u200FHi!", "!Hi")]                // a direction mark steers the order but, unlike in fribidi's output, is not drawn
    public void ShapeLine_HandlesLineBreaksAndMarkup(string logical, string visual) =>
        Assert.Equal(visual, TextShaper.ShapeLine(logical, KeepDigits));

    [Fact]
    public void ShapeLine_KeepsSurrogatePairsIntactInRightToLeftText()
    {
        string visual = TextShaper.ShapeLine("سلام 😀 دنیا");
        Assert.Contains("😀", visual);
    }
}
