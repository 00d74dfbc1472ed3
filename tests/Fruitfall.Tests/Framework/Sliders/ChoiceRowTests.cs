using Fruitfall.Framework.Sliders;

namespace Fruitfall.Tests.Framework.Sliders;

public class ChoiceRowTests
{
    [Theory]
    [InlineData(10f, 0f, 0)]
    [InlineData(10f, 0.3f, 0)] // threshold 96, first running sum 110
    [InlineData(10f, 0.35f, 1)] // threshold 112
    [InlineData(10f, 0.68f, 1)] // threshold 217.6, second running sum 220
    [InlineData(10f, 0.7f, 2)]
    [InlineData(10f, 1f, 2)]
    [InlineData(10.5f, 0.34f, 0)] // total counts 10 per choice (330), the walk 10.5: threshold 108.63, first sum 110.5
    [InlineData(10.5f, 0.35f, 1)] // threshold 111.83
    [InlineData(10.5f, 1f, 2)] // threshold 319.5, last sum 331.5
    public void SliderValuesMapToTheChoiceUnderTheHandle(float spacing, float value, int expected)
    {
        Assert.Equal(expected, ChoiceRow.GetChoiceIndex(new[] { 100f, 100f, 100f }, spacing, value));
    }

    [Fact]
    public void ARowWithoutWidthHasNoChoice()
    {
        Assert.Equal(-1, ChoiceRow.GetChoiceIndex(ReadOnlySpan<float>.Empty, 10f, 0.5f));
        Assert.Equal(-1, ChoiceRow.GetChoiceIndex(new[] { 0f, 0f }, 0f, 0.5f));
    }

    [Fact]
    public void AValuePastEveryChoiceHasNoChoice()
    {
        // Negative spacing shrinks the walk below the threshold at the right end.
        Assert.Equal(-1, ChoiceRow.GetChoiceIndex(new[] { 100f, 100f, 100f }, -50f, 1f));
    }
}
