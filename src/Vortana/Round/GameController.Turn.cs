using System.Collections;
using System.Numerics;
using Vortana.Common;
using Vortana.Native;

namespace Vortana.Round;

public sealed partial class GameController
{
    private TurnRoutine? turn;
    private Action? onRejectedShrunk;
    // The piece of the running turn, its growth (0 to π) and how long it has been held.
    private SceneObject? turnPiece;
    private float turnProgress, turnHoldTime;
    private bool turnRejectDone;

    /// <summary>A piece of the running turn is growing (from its spawn to its release).</summary>
    public bool IsGrowing { get; private set; }

    /// <summary>The turn: waits for the press, grows a piece while the hold lasts (until it is fully grown),
    /// and judges a perfect match on release. A hold shorter than the minimum rejects the piece, which shrinks
    /// away for 0.7 s, and the turn starts over without setting <see cref="inputFinish"/>. One turn object is
    /// reused, since at most one turn runs at a time.</summary>
    public IEnumerator InputManager()
    {
        turn ??= new TurnRoutine(this);
        turn.Restart();
        return turn;
    }

    internal void TurnBegin() => inputFinish = false;

    /// <summary>In the frame the hold is seen: a piece from the pool 0.2 above the tower, the growth
    /// sparkles on it and its tone on.</summary>
    internal void TurnSpawn()
    {
        float y = spawnInitHeight + totalHeight + 0.2f;
        if (Ar.isARMode) y *= Ar.ARScaleFix;
        var first = firstTransform!.Position;
        var piece = cylinderPool!.ReUse(new Vector3(first.X, y + first.Y, first.Z), Quaternion.Identity);
        piece.Transform.SetParent(baseObject, true);
        var grow = growParticles!;
        grow.Transform.SetParent(piece.Transform, false);
        grow.Transform.LocalScale = Vector3.One;
        grow.Transform.LocalPosition = Vector3.Zero;
        grow.Play();
        currentCylinder = piece.GetComponent<CylinderController>()!;
        inputAudioSource!.Play();
        turnPiece = piece;
        turnProgress = 0f;
        turnHoldTime = 0f;
        IsGrowing = true;
        if (Settings.GameSettings.Current?.TapToPlace == true) PlayedWithTaps = true;
    }

    /// <summary>A piece of this round was placed with tap to place (the round's leaderboard entry says so).</summary>
    public bool PlayedWithTaps { get; private set; }

    /// <summary>One frame of growth along half a cosine wave; false once the hold ended or the piece is fully grown.</summary>
    internal bool TurnGrow()
    {
        if (!Inputer.isHold || turnProgress >= MathF.PI) return false;
        float dt = Time.deltaTime;
        turnHoldTime += dt;
        turnProgress += dt / m_growDuration;
        inputAudioSource!.Pitch = turnProgress;
        currentCylinder!.SetWidth((MathF.Cos(turnProgress + MathF.PI) + 1f) * 0.5f * maxWidth);
        return true;
    }

    /// <summary>The release; true when the hold was too short and the piece is being rejected.</summary>
    internal bool TurnRelease()
    {
        IsGrowing = false;
        Inputer.EndTapHold();
        inputAudioSource!.Stop();
        var grow = growParticles!;
        grow.Stop();
        grow.Transform.SetParent(baseObject, false);
        grow.Transform.LocalPosition = Vector3.Zero;
        if (turnHoldTime >= mEveryInputWaitTime) return false;

        var piece = turnPiece!;
        PlayInputFaildFX(piece.Transform);
        Play(inputFaildSoundFX);
        outcomeFeedback?.TooShort();
        // The piece shrinks to nothing in width and keeps its thickness.
        var scaleTo = new Vector3(0f, CylinderController.height, 0f);
        turnRejectDone = false;
        piece.Transform.TweenScale(scaleTo, 0.7f).SetEase(Ease.OutQuad).OnComplete(onRejectedShrunk ??= OnRejectedShrunk);
        return true;
    }

    private void OnRejectedShrunk()
    {
        cylinderPool!.Recovery(turnPiece!);
        turnRejectDone = true;
    }

    /// <summary>The rejected piece has shrunk away and is back in its pool.</summary>
    internal bool TurnRejectDone => turnRejectDone;

    /// <summary>A released piece that was held long enough: a perfect match snaps and scores here; every such
    /// piece pops and is handed to the judging step.</summary>
    internal void TurnFinish()
    {
        var piece = turnPiece!;
        float w = currentCylinder!.width, L = lastCylinder!.width;
        if (MathF.Abs(w - L) <= L * m_SnapRatio)
        {
            var at = piece.Transform.Position;
            life += 1;
            AudioClip? clip;
            if (life >= lifeCount + 1)
            {
                life = lifeCount;
                AddScore(3);
                ShowFloatingText(plusThreePool!, at, 0f);
                clip = plusThreeSfx;
            }
            else
            {
                AddScore(1);
                ShowFloatingText(plusOnePool!, at, 0f);
                lifeBarView!.SetLifes(life, false);
                ShowFloatingText(plusLifePool!, at, 0.25f);
                clip = plusLifeSfx;
            }
            Play(clip);
            VK_APIController.VibrationAsPeek();
            currentCylinder.SetWidth(L);
            PlayPerfectFX(piece.Transform);
            outcomeFeedback?.Perfect();
        }
        currentCylinder.Juice();
        inputFinish = true;
    }

    /// <summary>The judging step of the round loop; returns true when the piece failed (and cost a life).</summary>
    private bool Judge()
    {
        var piece = currentCylinder!;
        float w = piece.width, L = lastCylinder!.width;
        RoundSeams.History?.Judged(w, L);
        if (w <= L)
        {
            totalHeight += 0.2f;
            if (w != L)
            {
                AddScore(1);
                ShowFloatingText(plusOnePool!, piece.Transform.Position, 0f);
                Play(plusOneSfx);
                PlayOkVFX(piece.Transform);
                outcomeFeedback?.Placed();
            }
            mEveryInputWaitTime *= Math.Clamp(w / L, 0.008f, everyInputWaitTime);
            AddPiece(piece);
            lastCylinder = piece;
            ResetGrowDuration();
            return false;
        }
        life -= 1;
        lifeBarView!.SetLifes(life, false);
        PlayFailedVFX(piece.Transform);
        outcomeFeedback?.Failed();
        piece.Explode();
        PerlinShaker.ShakePosition(mainCam!.Transform, new Vector3(0f, 0.1f, 0f), 0.5f, 30f, true, false);
        Play(noSfx);
        VK_APIController.VibrationAsNope();
        return true;
    }

    /// <summary>The tuning of the next turn from the width of the top piece and the tower's height.</summary>
    public void ResetGrowDuration()
    {
        float W = lastCylinder!.width;
        float g;
        if (W > 0.3f && W <= 1f)
        {
            float t = (W - 0.3f) / 0.7f;
            m_SnapRatio = 0.08f + (snapRatio - 0.08f) * t;
            g = 0.55f + (growDuration - 0.55f) * t;
        }
        else if (W > 0.02f && W <= 0.3f)
        {
            float t = (W - 0.02f) / 0.28f;
            m_SnapRatio = 0.05f + 0.03f * t;
            g = 0.75f - 0.15f * t;
        }
        else
        {
            m_SnapRatio = 0.05f;
            g = 0.8f;
        }
        m_growDuration = g * MathF.Pow(0.9975f, (totalHeight - stackedHeight) / 0.2f);
    }

    public void PlayPerfectFX(Transform piece)
    {
        var fx = perfectVFX!;
        fx.Transform.Position = piece.Position;
        fx.Transform.LocalScale = piece.LocalScale;
        fx.Play();
    }

    public void PlayOkVFX(Transform piece)
    {
        var s = lastCylinder!.Transform.LocalScale;
        if (s.X == 0f) { s.X += 1f; s.Z += 1f; }
        var fx = okVFX!;
        fx.Transform.Position = piece.Position - new Vector3(0f, piece.LossyScale.Y, 0f);
        fx.Transform.LocalScale = s;
        fx.Play();
    }

    public void PlayFailedVFX(Transform piece)
    {
        var fx = failedVFX!;
        if (failedRock == null)
        {
            var children = fx.Transform.Children;
            for (int i = 0; i < children.Count && failedRock == null; i++)
                failedRock = children[i].SceneObject.GetComponent<ParticleEffect>();
            if (failedRock != null)
            {
                ma = failedRock.Main;
                oriFailedRockSize = ma.StartSize;
            }
        }
        fx.Transform.Position = piece.Position - new Vector3(0f, piece.LossyScale.Y, 0f);
        fx.Transform.LocalScale = piece.LocalScale;
        if (ma != null)
        {
            if (Ar.isARMode)
            {
                float s = Ar.ARScaleFix * failedRockARScale;
                ma.StartSize = MinMaxFloat.Between(oriFailedRockSize.Min * s, oriFailedRockSize.Max * s);
            }
            else
            {
                ma.StartSize = oriFailedRockSize;
            }
        }
        fx.Play();
    }

    public void PlayInputFaildFX(Transform piece)
    {
        var fx = inputFaildEffect!;
        fx.Transform.Position = piece.Position;
        fx.Transform.LocalScale = piece.LocalScale;
        fx.Play();
    }
}
