using Brindlecove.UI;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI.Tutorial;

public partial class UITutorialPage
{
    /// <summary>What an overlay page aims at: the form and page it waits for, the button, the scroll view to bring it into, and the forms that hold it back.</summary>
    public sealed partial class TutorialObjects
    {
        public UIForm? uiformTutorialTarget;
        public UIPage? uiPageTutorialTarget;
        public TutorialButtonMode tutorialButtonMode;
        public Button? buttonTutorialTarget;
        public bool hasScrollViewToFocus;
        public ScrollRect? scrollRect;
        public bool hasBlockingForm;
        public UIForm[] blockingUIForms = [];

        public UIForm? UiformTutorialTarget => uiformTutorialTarget;

        public UIPage? UiPageTutorialTarget => uiPageTutorialTarget;

        public TutorialButtonMode TutorialButtonType => tutorialButtonMode;

        public Button? ButtonTutorialTarget => buttonTutorialTarget;

        public bool HasScrollViewToFocus => hasScrollViewToFocus;

        public ScrollRect? ScrollRect => scrollRect;

        public bool HasBlockingForm => hasBlockingForm;

        public UIForm[] BlockingUiForms => blockingUIForms;
    }
}
