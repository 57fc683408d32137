/*
 * Adds fills, rims, clips and rays to a Skia canvas, and the box arithmetic they rely on. Box
 * fills and rims end in DrawBox, which limits the corner radius. Paints, shaders and filters live
 * for a single call, so callers have nothing to dispose.
 */
using SkiaSharp;

namespace Corvane.GridloVantry.Kit;

/// <summary>The strokes that the kit's surfaces are painted with, for anyone who paints another.</summary>
public static class Brush
{
    extension(SKCanvas canvas)
    {
        /// <param name="blur">Softens the edge by this much, for a shadow or a glow.</param>
        public void FillBox(SKRect box, float radius, Color color, float blur = 0)
        {
            // Without blur the filter stays null, which leaves the edge crisp.
            using var softening = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
            using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = softening };
            canvas.DrawBox(box, radius, paint);
        }

        public void FillBox(SKRect box, float radius, Gradient downwards)
        {
            using var shader = downwards.Down(box);
            using var paint = new SKPaint { IsAntialias = true, IsDither = true, Shader = shader };
            canvas.DrawBox(box, radius, paint);
        }

        /// <summary>Draws a rim just inside the box.</summary>
        public void TrimBox(SKRect box, float radius, Gradient downwards, float width)
        {
            using var shader = downwards.Down(box);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader, IsStroke = true, StrokeWidth = width };
            // A stroke straddles its path, so the path moves in by half the width: a rim of 4 on
            // radius 20 is drawn 2 further in with radius 18.
            canvas.DrawBox(box.Inset(width / 2), radius - width / 2, paint);
        }

        public void ClipBox(SKRect box, float radius)
        {
            using var shape = new SKRoundRect(box, radius);
            // The clip stays on the canvas until its state is restored, so save first if later
            // drawing must reach outside.
            canvas.ClipRoundRect(shape, antialias: true);
        }

        /// <summary>Covers all that is not clipped away with a gradient that spreads from a point.</summary>
        public void FillOutward(Gradient outwards, SKPoint centre, float radiusX, float radiusY)
        {
            // Beyond the radii the gradient's last colour continues to the edge of the clip.
            using var shader = outwards.Outward(centre, radiusX, radiusY);
            using var paint = new SKPaint { IsDither = true, Shader = shader };
            canvas.DrawPaint(paint);
        }

        public void FillRays(SKPoint centre, float reach, int count, Color color)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = color };
            // An empty box inset by a negative margin grows into a square with sides of twice the
            // reach.
            var circle = SKRect.Create(centre, SKSize.Empty).Inset(-reach);
            // Rays and gaps are equally wide: a count of 12 starts one every 30 degrees, each
            // spanning 15.
            for (var ray = 0; ray < count; ray++)
                canvas.DrawArc(circle, ray * 360f / count, 180f / count, useCenter: true, paint);
        }

        private void DrawBox(SKRect box, float radius, SKPaint paint)
        {
            // Lets callers pass an oversized radius for round ends: a 200 by 40 box with radius
            // 100 gets 20.
            radius = Math.Min(radius, Math.Min(box.Width, box.Height) / 2);
            canvas.DrawRoundRect(box, radius, radius, paint);
        }
    }

    extension(SKRect box)
    {
        // A negative margin grows the box.
        public SKRect Inset(float margin) => SKRect.Inflate(box, -margin, -margin);

        public SKRect Lowered(float drop) => box with { Top = box.Top + drop, Bottom = box.Bottom + drop };
    }
}
