using System.Numerics;

namespace Vortana.Hud;

/// <summary>The row of life icons of a round: lit for lives held, grey for lives lost.</summary>
public sealed class LifeBarView : Component
{
    /// <summary>One icon per life, index 0 first.</summary>
    public Image[] lifeIcons = Array.Empty<Image>();
    public Color activeColor = new(1f, 1f, 1f, 1f);
    public Color disactiveColor = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>Seconds of one icon change.</summary>
    public float tweenDuration = 0.3f;
    /// <summary>The count last passed to <see cref="SetLifes"/>.</summary>
    public int life = 3;
    /// <summary>The tone played per icon in the refill.</summary>
    public AudioSource? plusLifeSound;
    /// <summary>Semitones of the first refill tone.</summary>
    public float transpose = 1f;

    public void SetLifes(int targetLife, bool ignoreAnimation)
    {
        int lo = Math.Min(life, targetLife), hi = Math.Max(life, targetLife);
        for (int i = 0; i < lifeIcons.Length; i++)
        {
            var icon = lifeIcons[i];
            var image = icon;
            var c = i < targetLife ? activeColor : disactiveColor;
            if (i >= hi || i < lo || ignoreAnimation)
            {
                image.Color = c;
                icon.Transform.LocalScale = Vector3.One;
                continue;
            }
            // Accessors handed the image, so a change of lives in play allocates nothing.
            Tweens.Of(image, static o => ((Image)o).Color, static (o, v) => ((Image)o).Color = v, c, tweenDuration).SetEase(Ease.OutQuad);
            image.Color = image.Color.WithAlpha(0f);
            Tweens.Of(image, static o => ((Image)o).Color.a, static (o, a) => ((Image)o).Color = ((Image)o).Color.WithAlpha(a), c.a, tweenDuration)
                .SetEase(Ease.OutQuad);
            icon.Transform.LocalScale = new Vector3(2f);
            icon.Transform.TweenScale(Vector3.One, tweenDuration).SetEase(Ease.OutQuad);
        }
        life = targetLife;
    }

    /// <summary>Refills every icon one after another, each with a tone two semitones above the last.</summary>
    public void SetLifesFillAnimation()
    {
        Log.Info("SetLifesFillAnimation");
        var sequence = Tweens.Sequence();
        var sound = plusLifeSound;
        if (sound != null) sound.Pitch = 1f;
        float note = 0f;
        for (int i = 0; i < lifeIcons.Length; i++)
        {
            var icon = lifeIcons[i];
            var image = icon;
            icon.Transform.LocalScale = Vector3.Zero;
            var fade = Tweens.To(() => image.Color.a, a => image.Color = image.Color.WithAlpha(a), activeColor.a, 0.5f, image)
                .OnStart(() =>
                {
                    image.Color = activeColor.WithAlpha(0f);
                    if (sound != null)
                    {
                        sound.Pitch = MathF.Pow(2f, (note + transpose) / 12f);
                        sound.Play();
                    }
                    note += 2f;
                });
            sequence.Append(fade);
            sequence.Join(icon.Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutElastic));
            sequence.SetDelay(0.1f);
        }
    }
}
