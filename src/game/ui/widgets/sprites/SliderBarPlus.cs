namespace Vantor.UI;

/// <summary>A progress bar with a second fill that shows what a pending choice would add.</summary>
public class SliderBarPlus : Component
{
    public Image progressBar = null!;
    public Image progressBarInc = null!;

    public void Init(float progressRate, float progressRateInc)
    {
        SetSliderValue(progressRate);
        SetIncSliderValue(progressRateInc);
    }

    public void SetSliderValue(float progressRate) => progressBar.FillAmount = progressRate;

    public void SetIncSliderValue(float progressRateInc) => progressBarInc.FillAmount = progressRateInc;
}
