using System.Text;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;

namespace Cubefall.Events;

/// <summary>The rules of the dive, five lines.</summary>
public sealed partial class DeepSeaRuleWindow : LevelModeWindow, IDevShowSample
{
    public const int Rules = 5;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle, mTextDesc, mTextOK;
    public GameObject? mButtonOK;
#pragma warning restore CS0649

    protected override void BindButtons()
    {
        Bind(mButtonOK, Close);
        mAc_ESC = _ => Close();
    }

    protected override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextTitle, "DeepSeaTreasure");
        LanguageTexts.Apply(mTextOK, "OK");
        if (!mTextDesc.IsAlive()) return;
        var text = new StringBuilder();
        for (int i = 1; i <= Rules; i++)
            if (LanguageManager.GetInstance().GetText("DeepSeaRule_" + i) is { } line) text.Append(line.Text).Append("\r\n");
        mTextDesc!.Value = text.ToString();
        if (LanguageManager.GetInstance().GetFont() is { } font) mTextDesc.Font = font;
    }

    private void Close()
    {
        Click();
        CloseAnimated(() => PanelHelper.GetInstance()?.HideWindow<DeepSeaRuleWindow>(), static () => { });
    }

    public void ShowSample() { }
}
