/*
 * Runs the privacy dialog and reports its outcome to the native side as the string "true" or
 * "false". Awake wires the taps, writes the texts and then lays out the two links from their text
 * widths. The links only open web pages and leave the dialog up, while accepting or closing
 * reports a result and deactivates the window.
 */
using System.Numerics;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Home;

/// <summary>Asks for the privacy policy and the terms of service: two links to read them, accept, or close.</summary>
public sealed partial class PrivacyWindow : BaseWindow
{
    public const float LinkHeight = 60, LinkGap = 100, RowMaxWidth = 450;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonPrivacy;
    public Text? mTextPrivacy;
    public RectTransform? mUnderLine_Privacy;
    public GameObject? mButtonTerms;
    public Text? mTextTerms;
    public RectTransform? mUnderLine_Terms;
    public GameObject? mButtonAccept;
    public Text? mTextAccept;
    public GameObject? mButtonClose;
#pragma warning restore CS0649

    protected override void Awake()
    {
        UIClickListener.OnTap(mButtonPrivacy, () => WebPages.Open(WebPages.PrivacyPolicy));
        UIClickListener.OnTap(mButtonTerms, () => WebPages.Open(WebPages.TermsOfService));
        UIClickListener.OnTap(mButtonAccept, OnAccept);
        UIClickListener.OnTap(mButtonClose, OnClose);
        // The back action counts as a refusal, the same as the close button.
        mAc_ESC = _ => OnClose();
        LanguageTexts.Apply(mTextTitle, "PrivacyTitle");
        LanguageTexts.Apply(mTextDesc, "PrivacyDesc");
        LanguageTexts.Apply(mTextPrivacy, "PrivacyTitle");
        LanguageTexts.Apply(mTextTerms, "ButtonTerms");
        LanguageTexts.Apply(mTextAccept, "ButtonAccept");
        // Must come after the texts are applied, because the layout measures their preferred
        // widths.
        LayOutLinks();
    }

    /// <summary>The two links side by side at their texts' widths; a row wider than 450 is scaled down to fit.</summary>
    public void LayOutLinks()
    {
        if (mTextPrivacy == null || mTextTerms == null) return;
        float p = mTextPrivacy.PreferredWidth, t = mTextTerms.PreferredWidth;
        Size(mTextPrivacy.GameObject, p, LinkHeight);
        Size(mButtonPrivacy, p, LinkHeight);
        Size(mTextTerms.GameObject, t, LinkHeight);
        Size(mButtonTerms, t, LinkHeight);
        Size(mUnderLine_Privacy?.GameObject, p, 2);
        Size(mUnderLine_Terms?.GameObject, t, 2);
        if (mButtonPrivacy?.Transform is RectTransform privacy && mButtonTerms?.Transform is RectTransform terms)
        {
            // The pair is centred on the row with LinkGap between them. With p = 200 and t = 150
            // the width is 450, so the links sit at x = -125 and x = 150, and their facing edges
            // at -25 and 75 are 100 apart.
            var width = p + t + LinkGap;
            privacy.AnchoredPosition = new Vector2(-width / 2 + p / 2, privacy.AnchoredPosition.Y);
            terms.AnchoredPosition = new Vector2(width / 2 - t / 2, terms.AnchoredPosition.Y);
        }
        if (mButtonPrivacy?.Transform.Parent is RectTransform row)
        {
            // Scaling the parent shrinks both links and their gap together: widths of 300 and 200
            // give a row of 600, scaled by 450 / 600 = 0.75.
            var width = p + t + LinkGap;
            row.SizeDelta = new Vector2(width, LinkHeight);
            row.LocalScale = new Vector3(width > RowMaxWidth ? RowMaxWidth / width : 1f);
        }
    }

    private static void Size(GameObject? go, float width, float height)
    {
        if (go?.Transform is RectTransform rt) rt.SizeDelta = new Vector2(width, height);
    }

    /// <summary>
    /// Acceptance is recorded with PrivacyManager before the native side hears "true".
    /// </summary>
    public void OnAccept()
    {
        PrivacyManager.GetInstance().Accept();
        NativeBridge.SetPolicyResult("true");
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Nothing is recorded with PrivacyManager here; only the native side learns of the refusal.
    /// </summary>
    public void OnClose()
    {
        NativeBridge.SetPolicyResult("false");
        GameObject.SetActive(false);
    }
}
