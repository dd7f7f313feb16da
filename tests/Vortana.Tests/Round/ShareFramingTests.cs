/*
 * Checks the framing arithmetic without an engine: ShareFraming gives a camera size and a lift,
 * and the tests turn these into pixels from the screen's centre. The edges found are compared with
 * the band left free by the banner and picture, or by the menu's rows, over several screen shapes
 * and tower heights.
 */
using Vortana.Round;

namespace Vortana.Tests.Round;

public class ShareFramingTests
{
    private static readonly float A = 15f * MathF.PI / 180f;

    // Pixels up from the screen's centre of the tower's top and foot, and half its width, as the camera frames it.
    private static (float top, float bottom, float halfWidth, float size) Framed(int w, int h, float height)
    {
        var (size, lift) = ShareFraming.Frame(w, h, height, A, 1f, 1.25f);
        // The orthographic size is half the view's height in world units, so this is pixels per
        // unit. With a radius of 1 it is also half the tower's width.
        float px = h / 2f / size;
        // Seen from a tilt of A, the upright half shrinks by cos A, and the round end of radius 1
        // adds sin A.
        float half = height / 2f * MathF.Cos(A) + MathF.Sin(A);
        return ((half - lift) * px, (-half - lift) * px, px, size);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 2340)]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1920)]
    public void The_whole_tower_stands_in_the_picture_under_its_banner_at_every_shape(int w, int h)
    {
        // Layout lengths are for 1080 × 1920 and shrink by the tighter side: 1280 × 720 gives
        // min(1.185, 0.375) = 0.375.
        float canvas = MathF.Min(w / 1080f, h / 1920f);
        var (resWidth, resHeight, offset) = GameController.PictureSize(w, h);
        float bannerBottom = ShareFraming.BannerBottom * canvas;
        float pictureBottom = -(resHeight / 2f - offset);
        foreach (float height in new[] { 0.2f, 1.2f, 1.8f, 4f, 12f, 40f })
        {
            var (top, bottom, halfWidth, size) = Framed(w, h, height);
            string what = $"{w}x{h}, tower {height}: top {top}, foot {bottom}, banner from {bannerBottom}, picture from {pictureBottom}";
            Assert.True(top <= bannerBottom - 10, what);
            Assert.True(bottom >= pictureBottom, what);
            Assert.True(2 * halfWidth <= resWidth * 0.9f, $"{what}: {2 * halfWidth} wide in {resWidth}");
            // 1.25 is the smallest size allowed, so a short tower is not magnified to fill the
            // band.
            Assert.True(size >= 1.25f, what);
        }
        // A tall tower fills most of the band: it is not shrunk for nothing.
        var (t, b, _, _) = Framed(w, h, 12f);
        Assert.True(t - b >= 0.8f * (bannerBottom - pictureBottom - 2 * ShareFraming.Margin * canvas), $"{w}x{h}: {t - b} of the band");
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1080, 2340, false)]
    [InlineData(1280, 720, true)]
    public void On_the_menu_after_a_round_the_tower_stands_between_the_scores_and_the_bottom_row(int w, int h, bool wide)
    {
        float canvas = MathF.Min(w / 1080f, h / 1920f);
        float bandTop = h / 2f - (wide ? 220f : ShareFraming.MenuTop) * canvas;
        float bandBottom = -(h / 2f - (wide ? 120f : ShareFraming.MenuBottom) * canvas);
        foreach (float height in new[] { 0.4f, 1.8f, 6f, 30f })
        {
            var (size, lift) = ShareFraming.FrameMenu(w, h, height, A, 1f, 1.25f);
            float px = h / 2f / size;
            float half = height / 2f * MathF.Cos(A) + MathF.Sin(A);
            float top = (half - lift) * px, bottom = (-half - lift) * px;
            string what = $"{w}x{h}, tower {height}: {bottom}..{top} in {bandBottom}..{bandTop}";
            Assert.True(top <= bandTop + 0.5f, what);
            // At the smallest size the foot is not held to the band's lower edge.
            Assert.True(bottom >= bandBottom - 0.5f || size == 1.25f, what);
            Assert.True(2 * px <= (wide ? w / 3f : w * 0.8f) + 0.5f, $"{what}: {2 * px} wide");
        }
    }
}
