/*
 * Gives the tests a concrete UIObject that adds no behaviour.
 */
using Brindlecove.UI;

namespace Game.Tests.UiFramework;

internal sealed class TestScreen : UIObject
{
}
