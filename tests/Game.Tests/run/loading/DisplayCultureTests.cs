/*
 * Sets a locale with its own number format, checks that the display formatters ignore it, then
 * applies the display culture to the process and checks plain interpolation too.
 */
using System.Globalization;
using _Wickerby.Scripts.Core.DamageText;
using _Wickerby.Scripts.Core;
using Engine.Runtime;

namespace Game.Tests.Loading;

public class DisplayCultureTests
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void Screen_numbers_read_the_same_under_a_player_locale_with_comma_decimals(string locale)
    {
        // The defaults for new threads are saved along with the current cultures because
        // ApplyToProcess reaches beyond this test; the finally block restores all four even when
        // an assertion fails.
        var before = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture, CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(locale);
            Assert.Equal("12.50 %", CoreSceneLoader.FormatPercent(0.125f));
            Assert.Equal("1234", DamageNumberTexts.Format(1234.4f));
            Assert.Equal("150 %", DisplayCulture.Format($"{1.5f:P0}"));

            DisplayCulture.ApplyToProcess();
            Assert.Equal("1.5 | 1,234.5", $"{1.5} | {1234.5:N1}");
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture, CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture) = before;
        }
    }
}
