/*
 * Checks how BuildIdentity splits a version string at the plus sign and shortens the commit for
 * display.
 */
namespace Engine.Tests.Hosting;

public sealed class BuildIdentityTests
{
    /// <summary>
    /// A missing commit becomes "unknown", and a null or empty string also falls back to version
    /// 1.0.0.
    /// </summary>
    [Theory]
    [InlineData("1.0.0+0123abcd", "1.0.0", "0123abcd")]
    [InlineData("2.3.4+0123abcd-dirty", "2.3.4", "0123abcd-dirty")]
    [InlineData("1.0.0", "1.0.0", "unknown")]
    [InlineData("", "1.0.0", "unknown")]
    [InlineData(null, "1.0.0", "unknown")]
    public void The_build_identity_splits_the_informational_version_into_version_and_commit(string? informational, string version, string commit) =>
        Assert.Equal((version, commit), BuildIdentity.Parse(informational));

    /// <summary>
    /// Only the digits are cut to ten, so the dirty mark survives; shorter commits and "unknown"
    /// pass unchanged.
    /// </summary>
    [Theory]
    [InlineData("017bae1ef249a98318fbdf6addda4859a3dd6695", "017bae1ef2")]
    [InlineData("017bae1ef249a98318fbdf6addda4859a3dd6695-dirty", "017bae1ef2-dirty")]
    [InlineData("0123abcd", "0123abcd")]
    [InlineData("unknown", "unknown")]
    public void A_commit_is_shown_by_its_first_ten_digits_keeping_its_dirty_mark(string commit, string shown) =>
        Assert.Equal(shown, BuildIdentity.Abbreviated(commit));
}
