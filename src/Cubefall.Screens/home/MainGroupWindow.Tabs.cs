/*
 * Moves the main screen between its tabs and keeps the tab bar in step. A button press
 * (SwitchByButton) or a long enough sideways swipe (OnEndDrag) sets _current; RefreshTabButtons
 * then swaps the button looks and MoveToCurrentTab slides the content and the bar. During a swipe
 * MoveContentBy shifts both directly. Awake has to set _w and _s first, as the positions here
 * derive from them. Tabs count from 1 to 5 in _current but from 0 to 4 in the bar's lists, hence
 * the offsets by one.
 */
using System.Numerics;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The tab bar, the move between tabs and the swipes.
public sealed partial class MainGroupWindow
{
    /// <summary>The centre of tab button <paramref name="i"/> (0 shop to 4 settings) from the bar's left edge, with tab <paramref name="current"/> selected.</summary>
    public float ButtonCentre(int i, MainGroupTab current)
    {
        // With _s at _w / 5.5 the selected button is 1.5 slots wide and pushes the later ones
        // right. For _w 1100 and home selected, _s is 200 and a is 300: button 2 spans 400 to 700
        // with its centre at 550, and button 3 has its centre at 800.
        var j = (int)current - 1;
        var a = _w - 4 * _s;
        var start = i <= j ? i * _s : a + (i - 1) * _s;
        var width = i == j ? a : _s;
        return start + width / 2;
    }

    /// <summary>The right edge of button <paramref name="i"/>, where the divider after it stands.</summary>
    private float ButtonRight(int i, MainGroupTab current)
    {
        // Same layout as ButtonCentre, so change both together. Home selected at _w 1100 gives
        // 200, 400, 700 and 900 for buttons 0 to 3.
        var j = (int)current - 1;
        var a = _w - 4 * _s;
        var start = i <= j ? i * _s : a + (i - 1) * _s;
        return start + (i == j ? a : _s);
    }

    private void LayoutTabBar(bool animated)
    {
        for (int i = 0; i < 5; i++)
        {
            // Half the width comes off because local positions count from the bar's middle: 550 of
            // 1100 becomes 0.
            var x = ButtonCentre(i, _current) - _w / 2;
            if (i < mButtonList.Count) PlaceX(mButtonList[i], x, animated);
            if (i < mSelectList.Count) PlaceX(mSelectList[i], x, animated);
        }
        // Listed in tab order, since the index is the slot. These tap areas jump to their new
        // place and width even when the pictures slide, so a tap during the slide meets the final
        // layout.
        var hits = new[] { mButtonShop, mButtonRanking, mButtonHome, mButtonTeam, mButtonConfig };
        for (int i = 0; i < hits.Length; i++)
        {
            if (!hits[i].IsAlive() || hits[i]!.Transform is not RectTransform hit) continue;
            hit.LocalPosition = new Vector3(ButtonCentre(i, _current) - _w / 2, hit.LocalPosition.Y, 0);
            hit.SizeDelta = new Vector2((int)_current - 1 == i ? _w - 4 * _s : _s, hit.SizeDelta.Y);
        }
        for (int i = 0; i < mLineList.Count && i < 4; i++) PlaceX(mLineList[i], ButtonRight(i, _current) - _w / 2, animated);
        if (mSelectBG != null)
        {
            PlaceX(mSelectBG, ButtonCentre((int)_current - 1, _current) - _w / 2, animated);
            // The selected width is the same for whichever tab is current, so a slide needs only
            // the new position.
            if (!animated) mSelectBG.SizeDelta = new Vector2(_w - 4 * _s, mSelectBG.SizeDelta.Y);
        }
    }

    private static void PlaceX(RectTransform t, float x, bool animated)
    {
        if (!animated)
        {
            // A slide still running would overwrite the position set next.
            t.DoKill();
            t.LocalPosition = new Vector3(x, t.LocalPosition.Y, t.LocalPosition.Z);
            return;
        }
        t.DoLocalMoveX(x, SwitchSeconds).SetEase(Ease.OutSine);
    }

    private void RefreshTabButtons(bool pop)
    {
        for (int t = 0; t < 5; t++)
        {
            var selected = (int)_current == t + 1;
            if (t < mButtonList.Count) SetActive(mButtonList[t].GameObject, !selected);
            if (t >= mSelectList.Count) continue;
            SetActive(mSelectList[t].GameObject, selected);
            if (!selected || mSelectList[t].Find("Image") is not { } icon) continue;
            // Stops a pop cut short by a quick switch and restores full size, so the icon cannot
            // stay enlarged. The sequence below names the icon as its target so that this call
            // finds it.
            icon.DoKill();
            icon.LocalScale = Vector3.One;
            if (!pop) continue;
            var seq = Tween.Sequence();
            seq.Append(icon.DoScale(1.3f, 0.15f).SetEase(Ease.Linear))
               .Append(icon.DoScale(1f, 0.15f).SetEase(Ease.Linear))
               .SetTarget(icon);
            seq.OnComplete(() => seq.Kill());
        }
        // A switch by the player takes the season pass's tickets as shown.
        if (pop) Events.Rewards.PassManager.GetInstance().SyncShownProgress();
    }

    private void MoveToCurrentTab()
    {
        if (mContent != null)
        {
            // Panel k stands at (k - 3) * _w, and the content moves the opposite way to centre it:
            // 0 for home, -_w for team, 2 * _w for shop. Visibility is refreshed during the slide
            // and once more at its end, when the panel left behind is a full width away.
            var content = mContent;
            content.DoKill();
            Tween.To(() => content.AnchoredPosition.X, x => content.AnchoredPosition = new Vector2(x, content.AnchoredPosition.Y),
                    -_w * ((int)_current - 3), SwitchSeconds)
                .SetTarget(content).OnUpdate(UpdatePanelVisibility).OnComplete(UpdatePanelVisibility);
        }
        LayoutTabBar(animated: true);
    }

    /// <summary>Shows the panels that overlap the view and hides the others.</summary>
    public void UpdatePanelVisibility()
    {
        var cx = mContent?.AnchoredPosition.X ?? 0;
        for (int k = 0; k < mSubUIList.Count && k < mSubUI_Base.Count; k++)
        {
            var panel = mSubUI_Base[k];
            if (!panel.IsAlive()) continue;
            var x = cx + mSubUIList[k].AnchoredPosition.X;
            // Both bounds are strict, so a panel exactly one width away is hidden. With _w 1100
            // and the content at -300, home at -300 and team at 800 show, while ranking at -1400
            // does not.
            if (-_w < x && x < _w) panel!.Show();
            else panel!.Hide();
        }
        // Off the home tab the drag surface takes the taps the tabs leave; on it they reach the map underneath.
        if (mDragBG.IsAlive()) mDragBG!.RaycastTarget = _current != MainGroupTab.home;
    }

    private void RefreshTabLabels()
    {
        if (!this.IsAlive()) return;
        for (int i = 0; i < TabKeys.Length && i < mTextType_List.Count; i++) LanguageTexts.Apply(mTextType_List[i], TabKeys[i]);
        // Texts the tabs' layouts keep by key follow the language too.
        foreach (var key in GameObject.GetComponentsInChildren<TextKey>(includeInactive: true))
            LanguageTexts.Apply(key.GetComponent<Text>(), key.Key);
    }

    /// <summary>
    /// Null on the settings tab: drags there are forwarded to no panel, and OnBackKey goes on to
    /// the exit confirmation.
    /// </summary>
    private MainGroup_SubUI? CurrentPanel => _current switch
    {
        MainGroupTab.shop => mShop,
        MainGroupTab.ranking => mRanking,
        MainGroupTab.home => mHome,
        MainGroupTab.team => mTeam,
        _ => null,
    };

    /// <summary>
    /// The panel that got the begin of the drag, kept because _current may change before the end is
    /// sent.
    /// </summary>
    private MainGroup_SubUI? _beganOn;

    /// <summary>
    /// Gives the pointer in the window's own units, the ones _w is measured in, so drag distances
    /// apply directly to the content. False means there is no usable point.
    /// </summary>
    private bool TryLocal(PointerEventData e, out Vector2 local)
    {
        local = default;
        if (Transform is not RectTransform rt) return false;
        local = rt.ScreenToLocal(e.Position);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        // A swipe shows the tab beside the home tab.
        EnsureTabs();
        _drag = MainGroupDragState.none;
        _accumulated = Vector2.Zero;
        if (TryLocal(e, out var p)) _lastPoint = p;
        _beganOn = CurrentPanel;
        _beganOn?.ForwardBeginDrag(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!TryLocal(e, out var p)) return;
        var delta = p - _lastPoint;
        _lastPoint = p;
        // Summed in each drag state, as OnEndDrag judges the swipe by the whole distance.
        _accumulated += delta;
        switch (_drag)
        {
            case MainGroupDragState.none:
                var becameHorizontal = false;
                // The first axis past the threshold owns the drag until it ends. When both pass in
                // one event vertical wins, as it is tested last: (14, 6) turns horizontal, (14,
                // 12) vertical.
                if (MathF.Abs(_accumulated.X) > DragThreshold)
                {
                    _drag = MainGroupDragState.horizontal;
                    becameHorizontal = true;
                }
                if (MathF.Abs(_accumulated.Y) > DragThreshold)
                {
                    _drag = MainGroupDragState.vertical;
                    CurrentPanel?.ForwardDrag(e);
                }
                else if (becameHorizontal) MoveContentBy(delta.X);
                break;
            case MainGroupDragState.horizontal:
                MoveContentBy(delta.X);
                break;
            case MainGroupDragState.vertical:
                CurrentPanel?.ForwardDrag(e);
                break;
        }
    }

    private void MoveContentBy(float dx)
    {
        if (mContent == null) return;
        mContent.DoKill();
        mContent.AnchoredPosition += new Vector2(dx, 0);
        UpdatePanelVisibility();
        // Must follow UpdatePanelVisibility, which turns this off while _current is still home.
        if (mDragBG.IsAlive()) mDragBG!.RaycastTarget = true;
        if (mSelectBG != null)
        {
            // One tab of content travel moves the selection by one slot. For _w 1100 and _s 200,
            // content at 0 gives 550 and at -1100 gives 750, the centres ButtonCentre returns for
            // home and team.
            var x = (_w - 2 * _s) / 2 + (_w - mContent.AnchoredPosition.X) / (2 * _w) * 2 * _s;
            mSelectBG.DoKill();
            mSelectBG.LocalPosition = new Vector3(x - _w / 2, mSelectBG.LocalPosition.Y, mSelectBG.LocalPosition.Z);
        }
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (_drag == MainGroupDragState.horizontal)
        {
            var tab = (int)_current;
            // A swipe moves one tab at most. From home, -45 leads to team, while -20 keeps home
            // and the content slides back; at either end the clamp has the same effect.
            if (_accumulated.X < -SwipeThreshold) tab++;
            else if (_accumulated.X > SwipeThreshold) tab--;
            tab = Math.Clamp(tab, 1, 5);
            if (tab != (int)_current)
            {
                _current = (MainGroupTab)tab;
                RefreshTabButtons(pop: true);
            }
            MoveToCurrentTab();
        }
        _drag = MainGroupDragState.none;
        _accumulated = Vector2.Zero;
        // Read after the switch, so this may be the newly selected panel.
        var now = CurrentPanel;
        now?.ForwardEndDrag(e);
        // A swipe that left its tab still ends the drag that tab's scroll view began.
        if (_beganOn.IsAlive() && !ReferenceEquals(_beganOn, now)) _beganOn!.ForwardEndDrag(e);
        _beganOn = null;
    }
}
