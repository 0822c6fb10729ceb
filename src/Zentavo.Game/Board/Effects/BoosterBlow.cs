using static Zentavo.Game.Emitters;

namespace Zentavo.Game;

/// <summary>A booster coming down on a piece, in front of the HUD. The hammer and the wand are swung; the others are dropped.</summary>
public sealed class BoosterBlow : Component
{
    /// <summary>From the tap to the blow.</summary>
    public const float WindUp = 1.7f;

    const float CellPixels = 77;
    const float ToolSize = 230;
    const float EntranceSeconds = 0.35f;
    const float BlowSeconds = 0.1f;
    const float ExitSeconds = 0.5f;

    // How far a swung tool is turned when it is held ready, when it lies on the piece, and when it is drawn right back.
    const float Ready = 0, Landed = -50, DrawnBack = 55;

    /// <summary>Where the end of the handle is in a tool's drawing.</summary>
    static readonly Vector2 s_grip = new(0.24f, 0.14f);

    static readonly Effect s_aim =
        new(DrawOrder.Blast, Gather(2.6f, WindUp / 2) with { Count = 3, Loops = true, SizeOverLife = t => 1 - 0.55f * t });
    static readonly Effect s_impact =
        new(DrawOrder.Blast, Ring(4, 0.4f, Sunlight), Flash(3.4f), StarEffects.Starlets(10, 1.9f) with { Lifetime = ExitSeconds });
    static readonly AnimationClip s_clip =
        new("Hammer", WindUp + ExitSeconds, static (blow, timeline) => blow.Get<BoosterBlow>().Write(timeline));

    public ItemType Booster { get; set; } = ItemType.Hammer;

    public static GameObject Build() =>
        new GameObject("Booster blow").Having(new BoosterBlow()).Having(new Animator(s_clip)).Having(new AnimatorCallback());

    static void Swing(GameObject tool, Sequence timeline)
    {
        tool.Pivoted(s_grip.X, s_grip.Y).At(-140, 62).Turned(Ready);
        timeline
            .Insert(EntranceSeconds, tool.RotateTo(Landed * 0.6f, 0.16f).SetEase(Ease.InOutSine).SetLoops(4, LoopType.Yoyo))
            .Insert(1.02f, tool.RotateTo(DrawnBack, 0.5f).SetEase(Ease.OutCubic))
            .Insert(1.02f, tool.ScaleTo(1.25f, 0.5f))
            .Insert(WindUp - BlowSeconds, tool.RotateTo(Landed, BlowSeconds).SetEase(Ease.InQuad))
            .Insert(WindUp - BlowSeconds, tool.ScaleTo(1, BlowSeconds))
            .Insert(WindUp + 0.06f, tool.RotateTo(Landed / 2, 0.2f));
    }

    static void Drop(GameObject tool, Sequence timeline) => timeline
        .Insert(0, tool.MoveYTo(110, EntranceSeconds))
        .Insert(EntranceSeconds, tool.RotateBy(-720, 1.15f).SetEase(Ease.InOutCubic))
        .Insert(1.1f, tool.MoveYTo(160, 0.45f))
        .Insert(1.1f, tool.ScaleTo(1.2f, 0.45f))
        .Insert(WindUp - BlowSeconds, tool.MoveYTo(0, BlowSeconds).SetEase(Ease.InQuad))
        .Insert(WindUp - BlowSeconds, tool.ScaleTo(0.55f, BlowSeconds));

    void Write(Sequence timeline)
    {
        GameObject aim = GameObject.AddChild(s_aim.InCanvas(CellPixels));
        GameObject tool = GameObject.AddChild(Group(
            Picture("fx_glow", ToolSize * 1.9f),
            Rays(ToolSize * 1.5f, alpha: 1),
            Picture($"booster_{Booster.ToString().ToLowerInvariant()}", ToolSize)).Sized(ToolSize, ToolSize).Scaled(0));
        // A tool is held from the side where there is more room.
        if (GameObject.StagePosition.X < 0)
            GameObject.Mirrored();

        timeline.Insert(0, tool.ScaleTo(1, EntranceSeconds).SetEase(Ease.OutBack));
        if (Booster is ItemType.Hammer or ItemType.Star)
            Swing(tool, timeline);
        else
            Drop(tool, timeline);
        timeline.Insert(WindUp + 0.1f, tool.FadeTo(0, 0.2f)).InsertCallback(WindUp, () =>
        {
            aim.SetActive(false);
            GameObject.AddChild(s_impact.InCanvas(CellPixels));
            Fx.PlayFx(Sounds.Hammer);
        });
    }
}
