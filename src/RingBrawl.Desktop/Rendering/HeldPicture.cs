using System.Numerics;
using Raylib_cs;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// A picture of the window kept on the graphics card, shown again in frames that are not worth drawing anew
/// (a paused game in the background): one textured quad instead of the whole arena.
/// </summary>
internal sealed class HeldPicture : IDisposable
{
    private Texture2D _texture;
    private bool _held;

    public bool IsHeld => _held;

    /// <summary>Keeps what has been drawn so far this frame. Call between drawing and presenting.</summary>
    public void Keep()
    {
        Release();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            _texture = Raylib.LoadTextureFromImage(image);
            _held = true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Shows the kept picture over the whole window, stretched if the window changed size meanwhile.</summary>
    public void Show(int width, int height)
    {
        if (!_held)
        {
            return;
        }

        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0f, 0f, _texture.Width, _texture.Height);
        Raylib.DrawTexturePro(_texture, source, new Rectangle(0f, 0f, width, height), Vector2.Zero, 0f, Color.White);
    }

    public void Release()
    {
        if (_held)
        {
            Raylib.UnloadTexture(_texture);
            _held = false;
        }
    }

    public void Dispose() => Release();
}
