/*
 * Turns canvas trees into textured quads: Draw starts at the active, visible canvases, DrawNode
 * works out a node's rectangle, matrix and alpha, and DrawGraphic passes each graphic to the
 * routine for its kind, which ends in QuadWriter. A node's graphics go out before its children, so
 * later quads cover earlier ones. Local Y points up while texture v runs down from the top row, so
 * quads pair their first v with the upper edge. UseEngine has to make the fonts before glyphs are
 * drawn, so Draw and the atlas load step both call it first. The scissor stack, fonts and badge
 * layouts are shared by the whole walk.
 */
using System.Numerics;
using Raylib_cs;
using Vortana.Desktop.Render;
using Image = Vortana.Engine.Gui.Image;

namespace Vortana.Desktop.Ui;

/// <summary>
/// Draws every enabled canvas of the engine after the 3D view, in the canvases' order (world-space ones
/// first): images with their sprites (stretched, nine-sliced, filled), raw images, labels glyph by glyph
/// where the layout put them, drop shadows, group alpha, state tints and inline sprites; masks clip. All
/// blending is premultiplied alpha.
/// </summary>
public sealed class CanvasDrawPass : IDrawPass
{
    private readonly UiTextures textures = new();
    private readonly OutlineShader outlineShader = new();
    /// <summary>
    /// Null until UseEngine makes it; DrawGlyph relies on that having happened.
    /// </summary>
    private UiFonts? fonts;
    private GameEngine? engine;
    /// <summary>
    /// Each entry is already cut to the one below it, so clipping a new rectangle against the top
    /// entry alone is enough.
    /// </summary>
    private readonly Rectangle[] scissors = new Rectangle[16];
    private int scissorDepth;
    /// <summary>
    /// Badge text layouts kept between frames. Keys compare by reference, so two sprites with equal
    /// contents still have separate entries.
    /// </summary>
    private readonly Dictionary<Sprite, (TextLayout layout, RectF rect, FontAsset font)> badges = new(ReferenceEqualityComparer.Instance);

    /// <summary>Glyphs drawn in the last frame, and those the loaded font lacked (drawn as nothing).</summary>
    public int GlyphsDrawn { get; private set; }
    public int GlyphsMissing { get; private set; }

    public void Load() { }

    public void Unload()
    {
        outlineShader.Unload();
        textures.Unload();
        fonts?.Unload();
        fonts = null;
        badges.Clear();
    }

    public void Draw(GameEngine engine, int width, int height)
    {
        var sys = engine.GetSystem<UiEventSystem>();
        if (sys == null) return;
        UseEngine(engine);
        // Sends out what earlier drawing has queued, so those quads are not drawn with the blend
        // mode set next.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        scissorDepth = 0;
        GlyphsDrawn = GlyphsMissing = 0;
        var list = sys.Canvases;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled || !c.IsVisible) continue;
            DrawNode(c.Transform, c.RootRect, c.CanvasToScreen, 1f, true);
        }
        // The last queued quads must go out while premultiplied blending is still on, hence before
        // EndBlendMode.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// The parent's rectangle, matrix and alpha come in as values, so a node's changes reach its
    /// subtree but not its siblings. A root takes the canvas's rectangle and matrix as they are;
    /// other nodes with a RectTransform are laid out inside the parent's rectangle.
    /// </summary>
    private void DrawNode(Vortana.Engine.Core.Transform t, RectF parentRect, Matrix3x2 parentToScreen, float alpha, bool root)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf) return;
        RectF rect = parentRect;
        Matrix3x2 m = parentToScreen;
        if (!root)
        {
            var rt = o.GetComponent<RectTransform>();
            if (rt != null)
            {
                rt.Layout(parentRect, out rect, out var local);
                // Row-vector order: the node's own matrix applies first, then the parent's.
                // Swapping them would misplace rotated or scaled nodes.
                m = local * parentToScreen;
            }
        }
        var group = o.GetComponent<CanvasGroup>();
        // A group of 0.5 inside a group of 0.5 gives 0.25; with IgnoreParentGroups it gives 0.5.
        if (group != null && group.Enabled) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        // Ends the whole subtree, not just this node. At 255 levels, 0.002 is about half a step,
        // too faint to see.
        if (alpha <= 0.002f) return;

        var shadow = o.GetComponent<Shadow>();
        var outline = o.GetComponent<Outline>();
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not Graphic g || !g.IsActiveAndEnabled) continue;
            // Shadow first, then outline, then the graphic itself, so each is covered by the next.
            if (shadow != null && shadow.Enabled)
            {
                var d = shadow.EffectDistance;
                // The translation stands on the left, so the distance is in local units and turns
                // and scales with the node.
                var sm = Matrix3x2.CreateTranslation(d.X, d.Y) * m;
                var sc = shadow.EffectColor;
                // The shadow fades with its graphic: shadow alpha 0.5, graphic 0.8, tint 1 and
                // group 0.5 give 0.2.
                DrawGraphic(g, rect, sm, sc.WithAlpha(sc.a * g.Color.a * g.StateTint.a * alpha), true);
            }
            if (outline != null && outline.Enabled && outline.Width > 0) DrawOutline(g, rect, m, outline, alpha);
            var col = g.Color * g.StateTint;
            DrawGraphic(g, rect, m, col.WithAlpha(col.a * alpha), false);
        }

        var mask = o.GetComponent<RectMask>();
        // Pushed after the node's own graphics, so the mask clips its descendants but not itself.
        // The result of PushScissor is kept because a refused push must not be popped, or an outer
        // mask's clip would be lost.
        bool masked = mask != null && mask.Enabled && PushScissor(RectTransformBounds(rect, m));
        for (int i = 0; i < t.ChildCount; i++) DrawNode(t.GetChild(i), rect, m, alpha, false);
        if (masked) PopScissor();
    }

    /// <summary>
    /// Remembered here so that a scale set before the fonts exist still reaches them when UseEngine
    /// makes them.
    /// </summary>
    private float pixelScale = 1f;

    /// <summary>Window pixels per interface unit (the interface scale): the text atlases follow it.</summary>
    public void SetPixelScale(float scale)
    {
        pixelScale = scale;
        if (fonts != null) fonts.Scale = scale;
    }

    private void UseEngine(GameEngine engine)
    {
        // The usual case on each frame. Past this point the engine has changed, so the fonts and
        // the badge layouts built for the previous one are dropped.
        if (this.engine == engine) return;
        fonts?.Unload();
        fonts = new UiFonts(engine.Log) { Scale = pixelScale };
        badges.Clear();
        this.engine = engine;
    }

    /// <summary>Adds the window's share of a scene's background load: the current language's glyph atlases
    /// and the icons' and skins' textures, made before the scene shows instead of in its first frames. (Other languages'
    /// atlases are made when chosen, so they take no memory unless used.)</summary>
    public void AddLoadSteps(GameEngine engine, string scene, List<LoadStep> into)
    {
        if (scene != Vortana.Scenes.GameARScene.Name) return;
        var terms = LocalizationManager.TryOf(engine);
        if (terms != null)
            into.Add(new LoadStep("glyph atlases", () =>
            {
                // This step may run before the first Draw, when there are no fonts yet. Draw then
                // finds the same engine and keeps the atlases made here.
                UseEngine(engine);
                var face = terms.CurrentFont;
                // The result is dropped: the lookup is made so that the atlas exists before the
                // first frame needs it.
                _ = fonts!.Of(face);
                if (face.BoldFace != null) _ = fonts.Of(face.BoldFace);
            }));
        into.Add(new LoadStep("icon textures", () =>
        {
            foreach (var icon in Icons.All())
                if (icon.Picture != null) _ = textures.Of(icon.Picture);
            UiTextures.BindRelease();
            // The shop's pictures are painted when first read: here, rather than when the shop first opens.
            if (Vortana.Skins.SkinLibrary.TryInstance() is not { } skins) return;
            foreach (var skin in skins.allSkin)
                if (skin.buttonTexture != null) _ = textures.Of(skin.buttonTexture);
        }));
    }

    // Eight copies around the graphic; the diagonals a little closer, so the outline is round. A label's glyphs
    // take one quad each instead (its inline sprites still take eight).
    private void DrawOutline(Graphic g, RectF rect, Matrix3x2 m, Outline outline, float alpha)
    {
        var oc = outline.EffectColor;
        var col = oc.WithAlpha(oc.a * g.Color.a * g.StateTint.a * alpha);
        if (g is Label label)
        {
            DrawLabelOutline(label, m, outline.Width, col);
            return;
        }
        DrawCopies(g, rect, m, outline.Width, col);
    }

    /// <summary>
    /// Passes the shadow flag so the copies come out in the flat outline colour and without badge
    /// text.
    /// </summary>
    private void DrawCopies(Graphic g, RectF rect, Matrix3x2 m, float w, Vortana.Engine.Maths.Color col)
    {
        // 0.7071 is 1/√2. For w = 2 the diagonals are moved by 1.414 on both axes, which is again
        // a distance of 2, so the eight copies lie on one circle.
        float d = w * 0.7071f;
        for (int k = 0; k < 8; k++)
        {
            var (dx, dy) = CopyOffset(k, w, d);
            DrawGraphic(g, rect, Matrix3x2.CreateTranslation(dx, dy) * m, col, true);
        }
    }

    /// <summary>
    /// Works in two passes: glyphs between the shader's Begin and End, then inline sprites after
    /// End, since they are drawn as plain quads. The first pass notes whether there are sprites, so
    /// most of the second is skipped when there are none.
    /// </summary>
    private void DrawLabelOutline(Label label, Matrix3x2 m, float width, Vortana.Engine.Maths.Color color)
    {
        // Loaded when the first outlined label is drawn, as Load does nothing.
        if (!outlineShader.Loaded) outlineShader.Load();
        var glyphs = label.Layout.Glyphs;
        bool sprites = false;
        outlineShader.Begin();
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Sprite != null)
            {
                sprites = true;
                continue;
            }
            var col = color.WithAlpha(color.a * g.Color.a);
            DrawGlyph(g.Font, g.Codepoint, g.X, g.Baseline, g.Size, m, col, width);
            // Repeats the shifted second copy that DrawLabel makes for faux bold, so the outline
            // surrounds the thickened letter. At size 40 the shift is 1.2 units.
            if (g.FauxBold) DrawGlyph(g.Font, g.Codepoint, g.X + g.Size * 0.03f, g.Baseline, g.Size, m, col, width);
        }
        OutlineShader.End();
        if (!sprites) return;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Sprite?.Picture is not { } pic) continue;
            uint tex = textures.Of(pic).Id;
            float d = width * 0.7071f;
            for (int k = 0; k < 8; k++)
            {
                var (dx, dy) = CopyOffset(k, width, d);
                QuadWriter.Rect(tex, Matrix3x2.CreateTranslation(dx, dy) * m, g.X, g.BoxY, g.X + g.BoxWidth, g.BoxY + g.BoxHeight, 0, 0, 1, 1, color);
            }
        }
    }

    /// <summary>
    /// Takes the smallest and largest coordinates of all four corners, because a rotation or a
    /// flipped axis changes which corner is outermost. A 10 by 10 square turned by 45 degrees gives
    /// bounds about 14.14 wide, so a rotated mask clips to its upright bounding box.
    /// </summary>
    private static RectF RectTransformBounds(RectF r, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Returns false, changing nothing, when the stack is full; the children are then drawn under
    /// the enclosing clip. The caller pops only after true.
    /// </summary>
    private bool PushScissor(RectF r)
    {
        if (scissorDepth >= scissors.Length) return false;
        var s = new Rectangle(r.X, r.Y, r.Width, r.Height);
        if (scissorDepth > 0)
        {
            var p = scissors[scissorDepth - 1];
            float x0 = MathF.Max(s.X, p.X), y0 = MathF.Max(s.Y, p.Y);
            float x1 = MathF.Min(s.X + s.Width, p.X + p.Width), y1 = MathF.Min(s.Y + s.Height, p.Y + p.Height);
            // A parent spanning 0 to 100 and a child spanning 80 to 150 leave 80 to 100. A child
            // at 120 to 150 would give a width of -20, held at 0 so that nothing shows.
            s = new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        scissors[scissorDepth++] = s;
        Apply(s);
        return true;
    }

    private void PopScissor()
    {
        scissorDepth--;
        // Raylib keeps one scissor rectangle and no stack, so the outer clip has to be set again
        // by hand.
        if (scissorDepth > 0) Apply(scissors[scissorDepth - 1]);
        else Raylib.EndScissorMode();
    }

    /// <summary>
    /// Raylib takes whole pixels: a position of 10.5 becomes 10 and a width of 20.2 becomes 21.
    /// </summary>
    private static void Apply(Rectangle s) =>
        Raylib.BeginScissorMode((int)MathF.Floor(s.X), (int)MathF.Floor(s.Y), (int)MathF.Ceiling(s.Width), (int)MathF.Ceiling(s.Height));

    /// <summary>
    /// With shadow set, the graphic is being drawn as a flat silhouette for a shadow or outline
    /// copy: labels drop their glyphs' own colours and images leave out the badge.
    /// </summary>
    private void DrawGraphic(Graphic g, RectF rect, Matrix3x2 m, Vortana.Engine.Maths.Color color, bool shadow)
    {
        switch (g)
        {
            case Image img: DrawImage(img, rect, m, color, shadow); break;
            case RawImage raw: DrawRaw(raw, rect, m, color); break;
            case Label label: DrawLabel(label, m, color, shadow); break;
            default:
                if (color.a > 0) QuadWriter.Rect(textures.White, m, rect.X, rect.Y, rect.XMax, rect.YMax, 0, 0, 1, 1, color);
                break;
        }
    }

    private void DrawImage(Image img, RectF r, Matrix3x2 m, Vortana.Engine.Maths.Color color, bool shadow)
    {
        var sprite = img.Sprite;
        var pic = sprite?.Picture;
        if (img.PreserveAspect && sprite != null)
        {
            float aspect = sprite.Aspect;
            // Fits the sprite inside the rectangle and centres it. With aspect 1, a 200 by 100
            // rectangle becomes 100 by 100, moved right by 50. The lower bound on the height
            // avoids a division by zero.
            if (r.Width / Math.Max(1e-4f, r.Height) > aspect)
            {
                float w = r.Height * aspect;
                r = new RectF(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
            }
            else
            {
                float h = r.Width / aspect;
                r = new RectF(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
            }
        }
        uint tex = pic == null ? textures.White : textures.Of(pic).Id;
        if (sprite != null && sprite.IsSliced && pic != null)
        {
            // A sliced bar fills by its length, keeping its rounded ends.
            float fill = Math.Clamp(img.FillAmount, 0, 1);
            if (img.Fill == ImageFill.Horizontal) r = new RectF(r.X, r.Y, r.Width * fill, r.Height);
            else if (img.Fill == ImageFill.Vertical) r = new RectF(r.X, r.Y, r.Width, r.Height * fill);
            if (r.Width > 0 && r.Height > 0) NineSlice(tex, pic, sprite, r, m, color);
        }
        else
        {
            // An unsliced image is cropped, not squeezed: position and texture coordinate are cut
            // by the same share. A vertical fill of 0.25 keeps the lowest quarter, whose v runs
            // from 0.75 to 1.
            float x1 = r.XMax, y1 = r.YMax, u1 = 1, v0 = 0;
            float fill = Math.Clamp(img.FillAmount, 0, 1);
            if (img.Fill == ImageFill.Horizontal) { x1 = r.X + r.Width * fill; u1 = fill; }
            else if (img.Fill == ImageFill.Vertical) { y1 = r.Y + r.Height * fill; v0 = 1 - fill; }
            QuadWriter.Rect(tex, m, r.X, r.Y, x1, y1, 0, v0, u1, 1, color);
        }
        // The badge is laid out in the rectangle as fitted and filled above, and takes just the
        // alpha of the image's colour.
        if (sprite?.BadgeText != null && !shadow) DrawBadge(sprite, r, m, color.a);
    }

    /// <summary>
    /// Corners keep their size, edges stretch one way and the centre both ways. The border holds
    /// left, bottom, right and top in picture pixels, turned into local units by the sprite's
    /// pixels per unit.
    /// </summary>
    private static void NineSlice(uint tex, Picture pic, Sprite sprite, RectF r, Matrix3x2 m, Vortana.Engine.Maths.Color color)
    {
        var b = sprite.Border;
        float ppu = Math.Max(1e-4f, sprite.PixelsPerUnit);
        float l = b.X / ppu, bo = b.Y / ppu, ri = b.Z / ppu, to = b.W / ppu;
        // Borders wider than the rectangle shrink in proportion until they meet. Left 30 and right
        // 10 in a width of 20 are scaled by 0.5 to 15 and 5, instead of overlapping.
        float kx = l + ri > r.Width && l + ri > 0 ? r.Width / (l + ri) : 1;
        float ky = bo + to > r.Height && bo + to > 0 ? r.Height / (bo + to) : 1;
        l *= kx; ri *= kx; bo *= ky; to *= ky;
        Span<float> xs = stackalloc float[] { r.X, r.X + l, r.XMax - ri, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + bo, r.YMax - to, r.YMax };
        // Uses the unshrunk pixel borders, so a shrunken corner still shows its whole picture
        // corner.
        Span<float> us = stackalloc float[] { 0, b.X / pic.Width, 1 - b.Z / pic.Width, 1 };
        // Runs from 1 down to 0 while ys rises. A bottom border of 16 in a picture 64 high puts
        // the second value at 0.75.
        Span<float> vs = stackalloc float[] { 1, 1 - b.Y / pic.Height, b.W / pic.Height, 0 };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
                QuadWriter.Rect(tex, m, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j + 1], us[i + 1], vs[j], color);
    }

    private void DrawRaw(RawImage raw, RectF r, Matrix3x2 m, Vortana.Engine.Maths.Color color)
    {
        var tex = raw.Texture;
        var uv = raw.UvRect;
        uint id;
        bool bottomUp = false;
        // A render texture has its first row at the bottom, so its v must not be flipped like that
        // of other textures.
        if (tex?.HostImage is RenderTexture2D rt) { id = rt.Texture.Id; bottomUp = true; }
        else if (tex?.HostImage is Texture2D ht) id = ht.Id;
        else if (tex != null && tex.Pixels != null) id = textures.Of(tex).Id;
        else id = textures.White;
        // For the lowest quarter (uv.Y 0, height 0.25), an ordinary texture gets 0.75 at the top
        // and 1 at the bottom; a render texture gets 0.25 and 0.
        float vTop = bottomUp ? uv.Y + uv.Height : 1 - (uv.Y + uv.Height);
        float vBottom = bottomUp ? uv.Y : 1 - uv.Y;
        QuadWriter.Rect(id, m, r.X, r.Y, r.XMax, r.YMax, uv.X, vTop, uv.X + uv.Width, vBottom, color);
    }

    private unsafe void DrawLabel(Label label, Matrix3x2 m, Vortana.Engine.Maths.Color color, bool shadow)
    {
        var layout = label.Layout;
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Sprite != null)
            {
                var pic = g.Sprite.Picture;
                var sc = shadow ? color : g.Color.WithAlpha(g.Color.a * color.a);
                uint tex = pic == null ? textures.White : textures.Of(pic).Id;
                QuadWriter.Rect(tex, m, g.X, g.BoxY, g.X + g.BoxWidth, g.BoxY + g.BoxHeight, 0, 0, 1, 1, sc);
                continue;
            }
            // A glyph with its own colour keeps it and takes just the label's alpha. Otherwise the
            // label's colour is used and the glyph adds its alpha, so single letters can still
            // fade.
            var col = shadow || !g.OwnColor ? color.WithAlpha(color.a * g.Color.a) : g.Color.WithAlpha(g.Color.a * color.a);
            DrawGlyph(g.Font, g.Codepoint, g.X, g.Baseline, g.Size, m, col);
            if (g.FauxBold) DrawGlyph(g.Font, g.Codepoint, g.X + g.Size * 0.03f, g.Baseline, g.Size, m, col);
        }
    }

    /// <summary>One glyph's quad; with <paramref name="outline"/> (local units) its box grown by that much, for
    /// the outline shader (a glyph whose outline would reach past the atlas's gaps takes eight plain copies).</summary>
    private unsafe void DrawGlyph(FontAsset face, int codepoint, float x, float baseline, float size, Matrix3x2 m, Vortana.Engine.Maths.Color col, float outline = 0)
    {
        var loaded = fonts!.Of(face);
        if (loaded == null || !loaded.Index.TryGetValue(codepoint, out int idx))
        {
            GlyphsMissing++;
            return;
        }
        // Counts calls, not characters: a shadow, an outline or the second faux bold copy adds to
        // it again.
        GlyphsDrawn++;
        var font = loaded.Font;
        var rec = font.Recs[idx];
        var gi = font.Glyphs[idx];
        float pad = font.GlyphPadding;
        // The atlas is laid out with the ascender-to-descender height as its pixel size.
        float k = size * (face.Ascender - face.Descender) / font.BaseSize;
        // k is local units per atlas pixel: size 32, ascender 0.8, descender -0.2 and a base size
        // of 64 give 0.5. The padding is added to both the quad and its texture box, so the letter
        // itself stays in place.
        float x0 = x + (gi.OffsetX - pad) * k;
        // The glyph's offset is measured down from the top of the line, while local Y goes up, so
        // it is taken away from the ascender line.
        float top = baseline + face.Ascender * size - (gi.OffsetY - pad) * k;
        float w = (rec.Width + 2 * pad) * k, h = (rec.Height + 2 * pad) * k;
        float tw = font.Texture.Width, th = font.Texture.Height;
        float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th, u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
        if (outline <= 0)
        {
            QuadWriter.Rect(font.Texture.Id, m, x0, top - h, x0 + w, top, u0, v0, u1, v1, col);
            return;
        }
        // The outline width in atlas pixels. With k = 0.5 and a padding of 4, an outline of 1
        // gives 2 and still fits the shader, while an outline of 2 gives 4, doubled to 8, and
        // takes the eight copies.
        float radius = outline / k;
        // Only while the grown box reads no more than the gap around the glyph: a wider reach would take in
        // the edges of its neighbours in the atlas, which show as thin dark streaks between letters.
        if (radius * 2f > pad)
        {
            float d = outline * 0.7071f;
            for (int i = 0; i < 8; i++)
            {
                var (dx, dy) = CopyOffset(i, outline, d);
                QuadWriter.Rect(font.Texture.Id, Matrix3x2.CreateTranslation(dx, dy) * m, x0, top - h, x0 + w, top, u0, v0, u1, v1, col, 0);
            }
            return;
        }
        // The texture box grows by the same distance as the quad, measured in atlas pixels, so the
        // letter keeps its size inside the larger box.
        float du = radius / tw, dv = radius / th;
        QuadWriter.Rect(font.Texture.Id, m, x0 - outline, top - h - outline, x0 + w + outline, top + outline,
            u0 - du, v0 - dv, u1 + du, v1 + dv, col, radius);
    }

    /// <summary>
    /// k runs from 0 to 7. The first four are right, up-right, up and up-left; the other four are
    /// their opposites, so k = 5 gives (-d, -d).
    /// </summary>
    private static (float Dx, float Dy) CopyOffset(int k, float w, float d)
    {
        float dx = (k % 4) switch { 0 => w, 1 => d, 2 => 0, _ => -d };
        float dy = (k % 4) switch { 0 => 0, 1 => d, 2 => w, _ => d };
        return k >= 4 ? (-dx, -dy) : (dx, dy);
    }

    private void DrawBadge(Sprite sprite, RectF r, Matrix3x2 m, float alpha)
    {
        var package = engine == null ? null : LocalizationManager.TryOf(engine);
        var face = package != null && sprite.BadgeLanguage != null ? package.FontFor(sprite.BadgeLanguage) : FontAsset.StandIn;
        // The layout is built again when the rectangle or the face differs from the stored one;
        // otherwise last time's glyph positions are reused.
        if (!badges.TryGetValue(sprite, out var b) || b.rect != r || !ReferenceEquals(b.font, face))
        {
            // The entry is empty when the sprite was not found; on a rebuild the existing layout
            // object is filled again.
            var layout = b.layout ?? new TextLayout();
            // One character gets larger text than several: in a badge 50 high, 28 against 22.
            int chars = sprite.BadgeText!.Length;
            layout.Build(sprite.BadgeText, new TextLayout.Settings
            {
                FontSize = r.Height * (chars <= 1 ? 0.56f : 0.44f),
                Bold = true,
                Align = TextAlign.Center,
                Font = face,
                Sprites = SpriteSet.Default,
                Rect = r,
                LineSpacing = 1,
            });
            b = (layout, r, face);
            badges[sprite] = b;
        }
        var col = sprite.BadgeTextColor;
        col = col.WithAlpha(col.a * alpha);
        var glyphs = b.layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Sprite == null) DrawGlyph(g.Font, g.Codepoint, g.X, g.Baseline, g.Size, m, col);
        }
    }
}
