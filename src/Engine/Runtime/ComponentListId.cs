namespace Engine.Runtime;

/// <summary>The ids of the engine lists a component can be on.</summary>
internal static class ComponentListId
{
    public const int Starting = 0;
    public const int Updating = 1;
    public const int LateUpdating = 2;
    public const int Stepping = 3;
    public const int WatchingVisibility = 4;
    public const int WorldDrawing = 5;
    public const int ScreenDrawing = 6;
    public const int Count = 7;
}
