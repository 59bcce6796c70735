/*
 * Builds and drives the pieces that the lava windows have in common: participant portraits, styled
 * texts, localized fills and the scale-in reveal. Portrait creates a nested set of named nodes,
 * and Show later finds them again by path, so the names in both must match. Reset and ScaleIn form
 * a pair: the windows shrink their parts with the first and bring them in one by one with the
 * second.
 */
using System.Globalization;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Races;

/// <summary>What the lava race's windows share: the round portraits, the gold numbers, texts with placeholders, the click.</summary>
public static class LavaLook
{
    public const string ClickSound = "qm_sound_button_clicked";
    public static readonly Color Ink = Color.FromBytes(255, 244, 224);
    private static readonly Color Outline = Color.FromBytes(90, 20, 10);

    /// <summary>A round portrait: its picture, both frames and the mask that a fall switches on.</summary>
    public static UiNode Portrait(string name, float size = 100) =>
        Ui.Panel(name, size, size).Children(
            Ui.Panel("mScale_Obj", size, size).Children(
                Ui.Panel("mScale_Jump", size, size).Pivot(0.5f, 0f).Children(
                    Ui.Panel("mRotate_Obj", size, size).At(0, size / 2).Children(
                        GameUi.Image("mImage_Mask", LavaArt.PortraitMask, new Color(1, 1, 1, 0.01f)).Size(size * 0.92f, size * 0.92f).RaycastTarget(false).Active(false),
                        GameUi.Image("mPortrait", CollectArt.Portrait(0)).Size(size * 0.84f, size * 0.84f).RaycastTarget(false),
                        GameUi.Image("mIconFrame_Normal", LavaArt.FrameNormal).Size(size, size).RaycastTarget(false),
                        GameUi.Image("mIconFrame_Gold", LavaArt.FrameGold).Size(size, size).RaycastTarget(false).Active(false)))));

    /// <summary>Shows a participant on a portrait: the picture, the golden or the plain frame, and the size of a player or a rival.</summary>
    public static void Show(GameObject root, LavaActivityPlayer p, float selfScale, float rivalScale)
    {
        // mScale_Obj carries the participant's size, while the nodes below it are left for the
        // jump and tilt animations, so the two do not overwrite each other.
        var t = root.Transform;
        // An empty PortraitName keeps the picture already on the portrait.
        if (t.Find("mScale_Obj/mScale_Jump/mRotate_Obj/mPortrait")?.GameObject.GetComponent<Image>() is { } portrait && p.PortraitName.Length > 0)
            portrait.Sprite = Sprites.Get(p.PortraitName);
        t.Find("mScale_Obj/mScale_Jump/mRotate_Obj/mIconFrame_Gold")?.GameObject.SetActive(p.HasGoldFrame);
        t.Find("mScale_Obj/mScale_Jump/mRotate_Obj/mIconFrame_Normal")?.GameObject.SetActive(!p.HasGoldFrame);
        if (t.Find("mScale_Obj") is { } scale) scale.LocalScale = new System.Numerics.Vector3(p.IsSelf ? selfScale : rivalScale);
    }

    /// <summary>
    /// The lower BestFit bound is capped at size, so a small text still gets a valid range: size 14
    /// against a minimum of 20 gives 14 to 14.
    /// </summary>
    public static UiNode Gold(string name, float size) =>
        Ui.Text(name, "1,000", size, Color.FromBytes(255, 226, 90)).Align(TextAnchor.MiddleCenter).Bold().Outline(Outline, 3f).BestFit(MathF.Min(GameUi.MinTextSize, size), size)
            .Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display());

    public static UiNode Caption(string name, string text, float size) =>
        Ui.Text(name, text, size, Ink).Align(TextAnchor.MiddleCenter).Bold().Outline(Outline, 2.5f).BestFit(MathF.Min(GameUi.MinTextSize, size), size)
            .Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display());

    /// <summary>A key's text with "55" replaced; a missing key leaves the text as it was.</summary>
    public static void Apply(Text? text, string key, string? fill = null)
    {
        if (!text.IsAlive()) return;
        if (LanguageManager.GetInstance().GetText(key) is not { } entry) return;
        // Without a fill the entry goes in as it is, 55 included; with one, each 55 is replaced,
        // so a fill of 3 turns 55 into 3.
        text!.Value = fill == null ? entry.Text : entry.Text.Replace("55", fill, StringComparison.Ordinal);
        UiFonts.ApplyLanguage(text);
    }

    /// <summary>
    /// Groups by the invariant culture whatever the language: 12500 gives 12,500. Fractions are
    /// rounded, so the counters truncate before calling.
    /// </summary>
    public static string N0(float v) => v.ToString("N0", CultureInfo.InvariantCulture);

    public static void Click() => AudioManager.GetInstance()?.PlaySound(ClickSound);

    /// <summary>A scale-in from nothing.</summary>
    public static Tween? ScaleIn(GameObject? go, float seconds = 0.4f)
    {
        if (!go.IsAlive()) return null;
        // Starts from zero even if the object was already visible; OutBack runs a little past full
        // size before settling at 1.
        go!.Transform.LocalScale = System.Numerics.Vector3.Zero;
        return go.Transform.DoScale(1f, seconds).SetEase(Ease.OutBack);
    }

    public static void Reset(GameObject? go)
    {
        if (!go.IsAlive()) return;
        // Kill comes first, or a running scale-in would write its own scale over the zero. The
        // object stays active, only shrunk to nothing.
        Tween.Kill(go!.Transform);
        go.Transform.LocalScale = System.Numerics.Vector3.Zero;
    }
}
