/*
 * Opens the debug form in a developer meta scene, turns to the wanted page and checks what is then
 * on screen. The renderer is swapped before the form opens, and the steps after each click let the
 * form or page settle before it is measured.
 */
using _Wickerby.Scripts.Meta.DevPanel;
using Engine.Rendering;
using Game.Tests.meta;
using Game.Tests.Support;

namespace Game.Tests.dev.debug;

/// <summary>Each page of the debug form passes the layout check at the default window and a narrow one.</summary>
public sealed class DebugFormLayoutTests
{
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1024, 720, 0)]
    [InlineData(1280, 720, 1)]
    [InlineData(1024, 720, 1)]
    [InlineData(1280, 720, 2)]
    [InlineData(1024, 720, 2)]
    public void The_debug_form_passes_the_layout_check(int width, int height, int page)
    {
        using var meta = new MetaScene(dev: true);
        meta.LaunchThroughBoot();
        var h = meta.Harness;
        h.Sim.Renderer = new NullRenderer(width, height);
        h.Click(h.Button(DeveloperMetaScreens.DevButtonName));
        h.Sim.Step(40);
        // Page 0 shows when the form opens, so it needs no tab click.
        if (page > 0)
        {
            h.Click(h.Button(DeveloperMetaScreens.TabButtonName(page)));
            h.Sim.Step(60);
        }

        LayoutCheck.AssertLaidOut(h.Runtime, h.Sim.Renderer, "Debug form, " + DeveloperMetaScreens.TabNames[page]);
    }
}
