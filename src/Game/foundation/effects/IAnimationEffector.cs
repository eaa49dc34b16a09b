namespace Game.EffectSystem;

/// <summary>Something that drives an object's animation and can give (false) or take back (true) control of it.</summary>
public interface IAnimationEffector
{
    void Toggle(bool hasControl);
}
