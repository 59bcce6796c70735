using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Cubefall.Engine.Raylib;

// Pictures drawn off the window: a render texture of the asked size, read back into RGBA rows.
public sealed partial class RaylibRenderer
{
    public unsafe byte[]? RenderOffscreen(int width, int height, Color clear, Action draw)
    {
        if (width <= 0 || height <= 0) return null;
        var target = Rl.LoadRenderTexture(width, height);
        if (target.Id == 0) return null;
        try
        {
            Rlgl.DrawRenderBatchActive();
            Rl.BeginTextureMode(target);
            Rl.ClearBackground(clear.ToRl());
            draw();
            Rlgl.DrawRenderBatchActive();
            Rl.EndTextureMode();
            var image = Rl.LoadImageFromTexture(target.Texture);
            try
            {
                if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8) return null;
                var source = new ReadOnlySpan<byte>(image.Data, width * height * 4);
                // A render texture is stored bottom row first: the rows are turned over as they are copied.
                var rgba = new byte[width * height * 4];
                int stride = width * 4;
                for (int y = 0; y < height; y++)
                    source.Slice((height - 1 - y) * stride, stride).CopyTo(rgba.AsSpan(y * stride, stride));
                return rgba;
            }
            finally { Rl.UnloadImage(image); }
        }
        finally { Rl.UnloadRenderTexture(target); }
    }
}
