/*
 * LocalAdjustSdk writes the member names lower-cased, so renaming one changes its records.
 */
namespace Fruitfall.Analytics.Adjust;

public enum AdjustEnvironment
{
    Sandbox,
    Production,
}
