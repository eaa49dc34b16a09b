using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace UIEffects;

/// <summary>
/// Animates a text's characters as they appear: a character that is new (or changed) grows in from
/// <see cref="scale"/> units out, turns in from its start angle, slides in from its start offset and blends from
/// <see cref="colorFrom"/> to <see cref="colorTo"/> over 1 / <see cref="speed"/> seconds, while the others stay
/// still. What the text holds at the component's first frame counts as shown. Quad k of the mesh is character k
/// of <see cref="Text.VisibleText"/> (the text graphic gives every character a quad, spaces and line breaks
/// included). While a character is on its way the mesh is rebuilt every frame; progress is made at each rebuild.
/// </summary>
public class UIAnimationTextType : BaseMeshEffect
{
    /// <summary>The animation state of one character.</summary>
    public struct AChar
    {
        /// <summary>Progress, 0 to 1.</summary>
        public float time;

        public char character;

        /// <summary>The start angle in degrees.</summary>
        public float rotation;

        /// <summary>The start offset; z is always 0.</summary>
        public Vector3 offset;

        public AChar(float time, char character, float rotation)
            : this(time, character, Vector3.Zero, rotation)
        {
        }

        public AChar(float time, char character, Vector3 offset, float rotation)
        {
            this.time = time;
            this.character = character;
            this.offset = offset;
            this.rotation = rotation;
        }

        public readonly bool IsDone => time >= 1f;
    }

    // Below this a corner counts as the glyph's centre, and has no direction to be pushed in.
    private const float CentreTolerance = 0.00001f;

    public float _speed = 1f;
    public bool _useScaling;
    public float _scale = 1f;
    public bool _useRotation;
    public bool _randomRotation;
    public float _rotation = 30f;
    public bool _useOffset;
    public bool _randomOffset;
    public Vector2 _offset;
    public bool _useColor;
    public Color32 _colorFrom = new(255, 255, 255, 255);
    public Color32 _colorTo = new(255, 255, 255, 255);

    /// <summary>One record per character of the text, in text order.</summary>
    public readonly List<AChar> characters = new();

    /// <summary>A character was animated at the last rebuild.</summary>
    public bool modified;

    private bool started;

    public float speed { get => _speed; set => Write(ref _speed, value); }

    public bool useScaling { get => _useScaling; set => Write(ref _useScaling, value); }

    public float scale { get => _scale; set => Write(ref _scale, value); }

    public bool useRotation { get => _useRotation; set => Write(ref _useRotation, value); }

    public bool randomRotation { get => _randomRotation; set => Write(ref _randomRotation, value); }

    public float rotation { get => _rotation; set => Write(ref _rotation, value); }

    public bool useOffset { get => _useOffset; set => Write(ref _useOffset, value); }

    public bool randomOffset { get => _randomOffset; set => Write(ref _randomOffset, value); }

    public Vector2 offset
    {
        get => _offset;
        set
        {
            if (Vector2.DistanceSquared(_offset, value) < 1e-10f)
                return;
            _offset = value;
            SetVerticesDirty();
        }
    }

    public bool useColor { get => _useColor; set => Write(ref _useColor, value); }

    public Color32 colorFrom
    {
        get => _colorFrom;
        set
        {
            if (EffectProperty.Change(ref _colorFrom, value))
                SetVerticesDirty();
        }
    }

    public Color32 colorTo
    {
        get => _colorTo;
        set
        {
            if (EffectProperty.Change(ref _colorTo, value))
                SetVerticesDirty();
        }
    }

    public override void OnStart()
    {
        started = true;
        RefreshCharacterList(CurrentText(), Time.DeltaTime, 1f);
    }

    public override void OnUpdate()
    {
        if (modified)
            SetVerticesDirty();
    }

    public override void ModifyMesh(VertexList list)
    {
        // Before the first frame the text is what the component starts with, shown as it is.
        if (!started)
            return;
        RefreshCharacterList(CurrentText(), Time.DeltaTime, 0f);
        var n = list.VertexCount;
        modified = false;
        if (n < 4)
            return;
        var quads = Math.Min(n / 4, characters.Count);
        for (var k = 0; k < quads; k++)
        {
            var ac = characters[k];
            if (ac.time < 1f)
            {
                DoCharacterAnimation(list, k, ac);
                modified = true;
            }
        }
    }

    /// <summary>
    /// Brings the records in line with <paramref name="text"/>: an unchanged character advances by speed × dt, a
    /// changed or new one starts at <paramref name="initialTime"/>, and records past the text's end go.
    /// </summary>
    public void RefreshCharacterList(string text, float dt, float initialTime)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (i < characters.Count)
            {
                var record = characters[i];
                if (record.character == c)
                {
                    record.time = Math.Clamp(record.time + (_speed * dt), 0f, 1f);
                    characters[i] = record;
                }
                else
                {
                    characters[i] = CreateAnimationCharacter(initialTime, c);
                }
            }
            else
            {
                characters.Add(CreateAnimationCharacter(initialTime, c));
            }
        }

        if (characters.Count > text.Length)
            characters.RemoveRange(text.Length, characters.Count - text.Length);
    }

    /// <summary>A record for <paramref name="c"/> at <paramref name="time"/> with its start angle and offset drawn as the settings say.</summary>
    public AChar CreateAnimationCharacter(float time, char c)
    {
        var random = Runtime.Random;
        var angle = 0f;
        if (_useRotation)
            angle = _randomRotation ? random.Range(-_rotation, 0f) : _rotation;
        var start = Vector3.Zero;
        if (_useOffset)
        {
            if (_randomOffset)
            {
                // The rotation setting also spreads the direction of a random offset, about straight up.
                var a = random.Range(-_rotation, _rotation) * (MathF.PI / 180f);
                var direction = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * _offset.Length();
                start = new Vector3(direction, 0f);
            }
            else
            {
                start = new Vector3(_offset, 0f);
            }
        }

        return new AChar(time, c, start, angle);
    }

    /// <summary>Poses quad <paramref name="index"/> at its record's progress: pushed out, turned, moved and blended by what is left.</summary>
    public virtual void DoCharacterAnimation(VertexList list, int index, AChar ac)
    {
        var first = index * 4;
        var centre = Vector3.Zero;
        for (var i = 0; i < 4; i++)
            centre += list.GetUIVertex(first + i).position;
        centre /= 4f;
        var s = 1f - ac.time;
        var radians = s * ac.rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        var own = Color32.FromColor(graphic?.color ?? Color.White);
        for (var i = 0; i < 4; i++)
        {
            var v = list.GetUIVertex(first + i);
            var p = v.position;
            if (_useScaling)
            {
                var away = p - centre;
                var length = away.Length();
                if (length > CentreTolerance)
                    p += s * _scale * (away / length);
            }

            if (_useRotation)
            {
                var d = p - centre;
                p = centre + new Vector3((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos), d.Z);
            }

            if (_useOffset)
                p += s * ac.offset;
            v.position = p;
            if (_useColor)
                v.color = Blend(_colorFrom, _colorTo, ac.time).Multiply(own);
            list.SetUIVertex(v, first + i);
        }
    }

    private string CurrentText() => graphic is Text label ? label.VisibleText : "";

    private void Write(ref float field, float value)
    {
        if (EffectProperty.Change(ref field, value))
            SetVerticesDirty();
    }

    private void Write(ref bool field, bool value)
    {
        if (EffectProperty.Change(ref field, value))
            SetVerticesDirty();
    }

    // Channel by channel a + (b − a) × t, truncated to a byte.
    private static Color32 Blend(Color32 a, Color32 b, float t) => new(
        (byte)Math.Clamp(a.r + ((b.r - a.r) * t), 0f, 255f),
        (byte)Math.Clamp(a.g + ((b.g - a.g) * t), 0f, 255f),
        (byte)Math.Clamp(a.b + ((b.b - a.b) * t), 0f, 255f),
        (byte)Math.Clamp(a.a + ((b.a - a.a) * t), 0f, 255f));
}
