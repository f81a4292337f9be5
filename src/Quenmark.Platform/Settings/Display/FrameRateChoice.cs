/*
 * Offers a list of frame rates as a setting whose value is an index into that list, translated to
 * and from App.TargetFrameRate.
 */
namespace Quenmark.Platform;

/// <summary>The connection for the frame rate, which is one of a list.</summary>
public sealed class FrameRateChoice : ConnectionAsset
{
    [Designer] private List<int> m_rates = [30, 60];

    protected override Connection Create() => new Choice(m_rates);

    private sealed class Choice(List<int> rates) : OptionConnection
    {
        private List<string> m_labels = rates.ConvertAll(rate => $"{rate}");

        /// <summary>
        /// IndexOf gives -1 for a rate outside the list, so with 30 and 60 a target of 144 reads as
        /// index 0.
        /// </summary>
        public override int Get() => Math.Max(0, rates.IndexOf(App.TargetFrameRate));

        public override void Set(int value)
        {
            App.TargetFrameRate = rates.ElementAtOrDefault(ClampToOptions(value));
            NotifyIfChanged(Get());
        }

        public override List<string> GetOptionLabels() => m_labels;

        public override void SetOptionLabels(List<string>? labels) => m_labels = labels ?? m_labels;
    }
}
