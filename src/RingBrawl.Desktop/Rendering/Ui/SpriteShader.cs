/*
 * Binds the sprite fragment shader to the settings that change from sprite to sprite. The
 * constructor looks up each uniform's location once, and Prepare writes all seven together, so no
 * sprite inherits a value from the one before it. Callers use Begin to start the shader, Prepare
 * ahead of each sprite's geometry, and Dispose when drawing with it is over.
 */
using System.Numerics;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Desktop.Rendering.Ui;

/// <summary>The sprite shader with its per-sprite settings; lengths are in the rectangle's output units.</summary>
internal sealed class SpriteShader : IDisposable
{
    private readonly BatchShader _shader = new("sprite", SpriteShaderSource.Fragment);
    /// <summary>
    /// These locations belong to the program held by _shader and mean nothing to another shader.
    /// </summary>
    private readonly int _shape;
    private readonly int _size;
    private readonly int _radius;
    private readonly int _thickness;
    private readonly int _fillMethod;
    private readonly int _fillAmount;
    private readonly int _fillReversed;

    public SpriteShader()
    {
        // Each name must match a uniform declared in SpriteShaderSource.Fragment, so rename both
        // together.
        _shape = _shader.Location("shape");
        _size = _shader.Location("size");
        _radius = _shader.Location("radius");
        _thickness = _shader.Location("thickness");
        _fillMethod = _shader.Location("fillMethod");
        _fillAmount = _shader.Location("fillAmount");
        _fillReversed = _shader.Location("fillReversed");
    }

    public void Begin() => _shader.Begin();

    /// <summary>Settings for the next sprite; what the batch held before is drawn with the previous ones.</summary>
    public void Prepare(SpriteKind kind, Vector2 size, float radius, float thickness, ImageFill fill, float fillAmount, bool fillReversed)
    {
        // The cast matches the shader's constants, which are generated from the same enum values.
        _shader.Set(_shape, (int)kind);
        // The shader centres the texture coordinate by subtracting half of this, so both must use
        // the same units.
        _shader.Set(_size, size);
        _shader.Set(_radius, radius);
        _shader.Set(_thickness, thickness);
        _shader.Set(_fillMethod, (int)fill);
        _shader.Set(_fillAmount, fillAmount);
        // The uniform is an int that the shader compares with zero, hence 1 or 0 for the flag.
        _shader.Set(_fillReversed, fillReversed ? 1 : 0);
    }

    public void Dispose() => _shader.Dispose();
}
