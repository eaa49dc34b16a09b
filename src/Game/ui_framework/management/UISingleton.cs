using Engine.Runtime;

namespace Brindlecove.UI.Management;

/// <summary>
/// A component made on first use, on its own object named after the type, kept across scene loads. Once the
/// instance is destroyed (the program quits) it is never made again and <see cref="Instance"/> stays null.
/// One instance and one destroyed flag per type and runtime.
/// </summary>
public abstract class UISingleton<T> : Component
    where T : UISingleton<T>, new()
{
    protected static T? _instance
    {
        get => UIFrameworkState.Current.singletons.GetValueOrDefault(typeof(T)) as T;
        set => UIFrameworkState.Current.singletons[typeof(T)] = value;
    }

    protected static bool isDestroyed
    {
        get => UIFrameworkState.Current.destroyedSingletons.Contains(typeof(T));
        set
        {
            if (value)
                UIFrameworkState.Current.destroyedSingletons.Add(typeof(T));
            else
                UIFrameworkState.Current.destroyedSingletons.Remove(typeof(T));
        }
    }

    public static T? Instance
    {
        get
        {
            var existing = _instance;
            if (existing is { IsDestroyed: false } || isDestroyed)
                return existing is { IsDestroyed: false } ? existing : null;
            var o = Runtime.Current.CreateObject(typeof(T).Name);
            var made = o.AddComponent(new T());
            _instance = made;
            return made;
        }
    }

    public override void OnCreate()
    {
        var existing = _instance;
        if (existing is { IsDestroyed: false } && existing != this)
        {
            Runtime.Destroy(this);
            return;
        }

        if (Transform.Parent is null)
            SceneObject.KeepAcrossSceneLoads();
        _instance = GetComponent<T>();
    }

    public override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
            isDestroyed = true;
        }
    }
}
