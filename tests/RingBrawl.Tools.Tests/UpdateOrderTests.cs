/*
 * Asks the shared listing for components in the tools' assembly that have repeating callbacks but
 * no place in the update order, and expects none.
 */
using RingBrawl.TestSupport;
using RingBrawl.Tools.Showcase;

namespace RingBrawl.Tools.Tests;

public sealed class UpdateOrderTests
{
    [Fact]
    public void Every_tools_component_with_a_repeating_callback_has_its_place_in_the_tools_update_order() =>
        Assert.Empty(UpdateOrderListing.Unlisted(typeof(ShowcaseDirector).Assembly));
}
