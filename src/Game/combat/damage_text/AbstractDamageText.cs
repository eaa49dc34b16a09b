using System.Numerics;
using Engine.Injection.Factories;
using Engine.Injection.Pools;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.DamageText;

/// <summary>
/// A pooled world-space text: the number or word of one hit or heal. It draws in screen space at its
/// world position projected through the runtime's camera.
/// </summary>
public abstract class AbstractDamageText : Component, IPoolable, IScreenDrawable
{
    private IMemoryPool? _memoryPool;
    private string _text = "";
    private Color _color = Color.White;
    private Color _outline = new(0f, 0f, 0f, 0.7f);
    private float _size = 24f;

    public string Text => _text;

    public bool IsSpawned => _memoryPool is not null;

    /// <summary>
    /// Over the world but under every run screen: the HUD's canvas (10) and the helper screens (25) sort
    /// above it, so a number never covers an open card or the HUD.
    /// </summary>
    public const int ScreenDrawOrder = 5;

    public int DrawOrder => ScreenDrawOrder;

    public void Configure(string text, Color color, float size)
    {
        _text = text;
        _color = color;
        _size = size;
    }

    public void SetText(string text) => _text = text;

    public virtual void OnDespawned() => _memoryPool = null;

    public virtual void OnSpawned(IMemoryPool pool)
    {
        _memoryPool = pool;
        OnSpawn();
    }

    public virtual void Dispose()
    {
        var pool = _memoryPool;
        if (pool is null)
            return;
        pool.Despawn(this);
        OnDespawn();
    }

    public virtual void OnSpawn()
    {
    }

    public virtual void OnDespawn()
    {
    }

    public void DrawScreen(IRenderer renderer)
    {
        var world = Transform.Position;
        var screen = Runtime.Camera.WorldToScreen(new Vector2(world.X, world.Y));
        var at = screen - renderer.MeasureText(_text, _size) * 0.5f;
        renderer.Text(_text, at + new Vector2(2f, 2f), _size, _outline);
        renderer.Text(_text, at, _size, _color);
    }

    public class Factory : PlaceholderFactory<AbstractDamageText>
    {
    }
}
