using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Teams.Windows;

/// <summary>What every team screen does alike: buttons that click, tips by key, logos and portraits by id, inputs that filter.</summary>
public static class TeamUi
{
    public const string ClickSound = "qm_sound_button_clicked";

    public static void Click() => AudioManager.GetInstance()?.PlaySound(ClickSound);

    /// <summary>A button with the pressed look of 0.9 that clicks, then runs <paramref name="tap"/>.</summary>
    public static void OnTap(GameObject? button, Action tap)
    {
        if (!button.IsAlive()) return;
        UIClickListener.Get(button!, true, 0.9f).onClick = _ =>
        {
            Click();
            tap();
        };
    }

    /// <summary>Drags that start on <paramref name="target"/> go to the main screen, so a swipe over it still moves the tabs or the list; <paramref name="began"/> hears each start.</summary>
    public static void ForwardDrags(GameObject target, Action? began = null)
    {
        var drag = DragListener.Get(target);
        drag.beginDrag = (_, e) =>
        {
            began?.Invoke();
            ScreenWindows.MainScreen?.OnBeginDrag(e);
        };
        drag.onDrag = (_, e) => ScreenWindows.MainScreen?.OnDrag(e);
        drag.endDrag = (_, e) => ScreenWindows.MainScreen?.OnEndDrag(e);
    }

    /// <summary>The tip of a key's text, with <paramref name="edit"/> applied; no tip when the table lacks the key.</summary>
    public static void Tip(string key, Func<string, string>? edit = null)
    {
        if (LanguageManager.GetInstance().GetEntry(key) == null) return;
        var text = LanguageManager.GetInstance().GetString(key);
        SimpleInfoTipWindow.Show(edit != null ? edit(text) : text);
    }

    /// <summary>The text of a key with every "55" in it replaced by <paramref name="number"/>.</summary>
    public static string WithNumber(string text, int number) =>
        text.Replace("55", number.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }

    public static bool Shows(GameObject? go) => go.IsAlive() && go!.ActiveInHierarchy;

    public static void SetText(Text? label, string text)
    {
        if (label.IsAlive()) label!.Value = text;
    }

    public static Sprite? SpriteOf(string? name) => IconContainer.GetInstance()?.GetSprite(name) ?? (name is { Length: > 0 } ? Sprites.Get(name) : null);

    /// <summary>Shows the logo of <paramref name="logoId"/> (logo 0 for an id the table lacks).</summary>
    public static void ShowLogo(Image? image, int logoId)
    {
        if (image.IsAlive()) image!.Sprite = SpriteOf(TeamIconManager.GetInstance().GetIconById(logoId).SpriteName);
    }

    /// <summary>
    /// Keeps an input within <paramref name="limit"/> characters of the basic (or extended) set while it is typed; a character
    /// outside the set is taken out with the tip that says which characters are allowed.
    /// </summary>
    public static void FilterWhileTyping(InputField? field, int limit, bool extended)
    {
        if (field == null) return;
        field.CharacterLimit = limit;
        field.OnValueChanged.AddListener(text =>
        {
            if (TeamTextRules.Filtered(text, limit, extended) is not { } kept) return;
            field.SetTextWithoutNotify(kept);
            // A character taken out, not just a text cut to its length: say why it went.
            if (kept.Length < Math.Min(text.Length, limit)) Tip(TeamTextRules.UnsupportedCharacterTip);
        });
        field.OnEndEdit.AddListener(text =>
        {
            if (text.Length > limit) field.SetTextWithoutNotify(text[..limit]);
        });
    }

    /// <summary>Keeps a list inside the safe area: its top edge lowered by the top inset, its bottom raised by the bottom one.</summary>
    public static void InsideSafeArea(ScrollRect? list)
    {
        if (list?.Transform is not RectTransform rt || SafeAreaManager.GetInstance() is not { } safe) return;
        rt.OffsetMax -= new System.Numerics.Vector2(0, safe.GetTopOffset());
        rt.OffsetMin += new System.Numerics.Vector2(0, safe.GetBottomOffset());
    }

    /// <summary>Moves a part of a panel down by the safe area's top inset.</summary>
    public static void BelowSafeTop(Transform? t)
    {
        if (t == null || SafeAreaManager.GetInstance() is not { } safe) return;
        t.LocalPosition -= new System.Numerics.Vector3(0, safe.GetTopOffset(), 0);
    }
}
