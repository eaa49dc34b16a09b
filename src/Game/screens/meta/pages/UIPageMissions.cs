namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The missions page: a type in the album with nothing of its own yet.</summary>
public sealed class UIPageMissions : UIMetaPage
{
    public void Construct()
    {
    }
}
