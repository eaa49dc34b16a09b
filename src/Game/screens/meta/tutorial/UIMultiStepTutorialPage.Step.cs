using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI.Tutorial;

public sealed partial class UIMultiStepTutorialPage
{
    /// <summary>One press of the walk-through: the button, the rect the hole goes over, and the step's tracking name.</summary>
    public sealed class Step(Button? button, RectTransform? tutorialTarget, string trackingStepName)
    {
        public Button? button = button;
        public RectTransform? tutorialTarget = tutorialTarget;
        public string trackingStepName = trackingStepName;
    }
}
