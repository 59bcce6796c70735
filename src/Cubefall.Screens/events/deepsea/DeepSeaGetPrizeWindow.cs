using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;

namespace Cubefall.Events;

/// <summary>Asks before an early claim and lists what will be paid; only Claim runs the claim.</summary>
public sealed partial class DeepSeaGetPrizeWindow : LevelModeWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle, mTextDesc, mTextClaim;
    public GameObject? mButtonClose, mButtonClaim;
    [SetByOwner]
    public List<DeepSeaGetPrizeElement> mElementList = new();
#pragma warning restore CS0649

    private Action? _claim;

    public void SetClaimCallback(Action? claim) => _claim = claim;

    protected override void BindButtons()
    {
        Bind(mButtonClose, Close);
        Bind(mButtonClaim, OnClaimButton);
        mAc_ESC = _ => Close();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "DeepSeaTreasure");
        LanguageTexts.Apply(mTextDesc, "DeepSeaTreasureClaimText");
        LanguageTexts.Apply(mTextClaim, "Claim");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var sea = DeepSeaManager.GetInstance();
        DeepSeaPrizeRow.Fill(mElementList, sea.GetAccumulatedPrize(sea.Progress).ToDisplayItems());
    }

    public void OnClaimButton()
    {
        Click();
        PanelHelper.GetInstance()?.HideWindow<DeepSeaGetPrizeWindow>();
        Once(ref _claim)();
    }

    private void Close()
    {
        Click();
        _claim = null;
        CloseAnimated(() => PanelHelper.GetInstance()?.HideWindow<DeepSeaGetPrizeWindow>(), static () => { });
    }

    /// <summary>What a dive of six steps would pay, when no run with steps is stored.</summary>
    public void ShowSample()
    {
        SetClaimCallback(null);
        var sea = DeepSeaManager.GetInstance();
        DeepSeaPrizeRow.Fill(mElementList, sea.GetAccumulatedPrize(Math.Max(sea.Progress, 6)).ToDisplayItems());
    }
}
