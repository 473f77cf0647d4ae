/*
 * Checks that the engine assembly loads under its expected name.
 */
namespace DoubleTake.Engine.Tests;

public class SmokeTests
{
    [Fact]
    public void EngineAssemblyLoads() => Assert.Equal("DoubleTake.Engine", typeof(DoubleTake.Engine.Diagnostics.Log).Assembly.GetName().Name);
}
