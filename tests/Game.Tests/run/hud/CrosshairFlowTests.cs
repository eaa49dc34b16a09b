/*
 * Runs the tutorial until the hero has a target and compares the crosshair with where the camera
 * shows that target. The same crosshair is read twice, before the first target and after it, so
 * the order of the steps matters. Positions are compared as viewport shares, with a small
 * tolerance given by Vector2Near.
 */
using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.UI.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.run.hud;

/// <summary>The crosshair in the tutorial run: clear until the hero aims, then anchored on its target's viewport point.</summary>
public class CrosshairFlowTests
{
    [Fact]
    public void The_markers_are_clear_without_a_target_and_sit_on_the_target_s_viewport_point_once_the_hero_aims()
    {
        using var h = new GameHarness();
        RunStart.StartAccepted(h);
        RunStart.RunUntilRoomsBuilt(h);
        var scene = h.Runtime.Scenes.GetScene(SceneNames.Core)!;
        var core = (DiContainer)scene.Context!;
        var hero = core.Resolve<PlayerView>();
        var crosshair = scene.FindAll<UICrosshair>().Single();
        h.Step();
        Assert.Null(hero.AimTargetTransform);
        Assert.Equal(0f, crosshair.targetImage!.color.a);
        Assert.Equal(0f, crosshair.aimImage!.color.a);
        Assert.False(crosshair.targetName!.SceneObject.ActiveSelf);

        h.RunUntil("the hero aims at a monster", () => hero.AimTargetTransform is not null, 1800);
        // One more frame lets the crosshair take up the target the hero has just found.
        h.Step();

        var target = hero.AimTargetTransform;
        Assert.NotNull(target);
        var expected = h.Runtime.Camera.WorldToViewport(new Vector2(target.Position.X, target.Position.Y), ScreenInfo.For(h.Runtime).size);
        Assert.Equal(Color.White, crosshair.targetImage.color);
        // The tolerance is a distance of 0.02 in viewport units, about 2% of the screen's width or
        // height.
        Assert.Equal(expected, crosshair.targetImage.rectTransform.anchorMin, new Vector2Near(0.02f));
        // Comparing one marker's minimum with the other's maximum shows that both are anchored at
        // the same point.
        Assert.Equal(crosshair.targetImage.rectTransform.anchorMin, crosshair.aimImage.rectTransform.anchorMax);
        Assert.False(crosshair.targetName.SceneObject.ActiveSelf);
    }

    private sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equality within a tolerance has no matching hash, so one constant keeps the rule that
        /// equal values share a hash.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
