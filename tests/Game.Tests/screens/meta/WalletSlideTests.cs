/*
 * Checks where the wallet bar stands at chosen frame counts after SetOffset. The constructor
 * builds the form with its offsets and duration, attaches the bar and runs one frame. xunit builds
 * a new instance for each test, so no slide carries over from one to the next.
 */
using System.Numerics;
using _Wickerby.Scripts.Meta.UI;
using Engine.UI;
using Game.Tests.UiFramework;

namespace Game.Tests.screens.meta;

/// <summary>The wallet bar's slide between its close and far offsets, at frames of 1/32 s and a slide of 0.25 s (8 frames).</summary>
public sealed class WalletSlideTests
{
    private readonly UiWorld world = new();
    private readonly UIFormWallet wallet;
    private readonly RectTransform bar;

    public WalletSlideTests()
    {
        wallet = world.Screen<UIFormWallet>("Wallet", setUp: w =>
        {
            w.xOffsetClose = 0f;
            w.xOffsetFar = 160f;
            w.offsetDuration = 0.25f;
            w.visibleOnStart = true;
        });
        bar = world.Ui.Group(wallet, "Container", Placement.At(Alignment.TopRight, 400f, 56f, 0f, 28f));
        wallet.container = bar;
        world.Step();
    }

    [Fact]
    public void A_slide_lands_exactly_on_its_target_keeps_its_height_and_a_new_target_starts_from_where_the_bar_is()
    {
        var y = bar.anchoredPosition.Y;
        wallet.SetOffset(true);
        world.Step(3);
        // Three of the eight frames have passed, so the bar must be strictly between 0 and 160.
        var midway = bar.anchoredPosition.X;
        Assert.InRange(midway, 1f, 159f);

        // Switched back mid-slide: from the current x, smoothly, with no jump.
        wallet.SetOffset(false);
        // No frame has run since the switch, so a bar that had jumped to 0 would fail here.
        Assert.InRange(bar.anchoredPosition.X, midway * 0.9f, midway);
        world.Step(20);
        Assert.Equal(new Vector2(0f, y), bar.anchoredPosition);
        Assert.False(wallet.IsSliding);

        wallet.SetOffset(true);
        world.Step(20);
        Assert.Equal(new Vector2(160f, y), bar.anchoredPosition);
    }

    [Fact]
    public void A_slide_of_zero_length_still_takes_the_full_duration()
    {
        wallet.SetOffset(false);
        // Start and target are both 0. Six frames are 0.1875 s, short of 0.25 s; the three below
        // bring it to 0.28125 s, past the end.
        world.Step(6);
        Assert.True(wallet.IsSliding);
        world.Step(3);
        Assert.False(wallet.IsSliding);
        Assert.Equal(0f, bar.anchoredPosition.X);
    }
}
