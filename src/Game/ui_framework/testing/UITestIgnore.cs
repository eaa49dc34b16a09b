using Engine.Runtime;

namespace Brindlecove.UI.Testing;

/// <summary>A control carrying this, or lying below an object carrying it, is never pressed by the test runner.</summary>
public sealed class UITestIgnore : Component
{
}
