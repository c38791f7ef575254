/*
 * Checks how a material stores its named properties: conversion between integers and floats, the
 * answers for names that were not set, and what a copy takes over.
 */
namespace IdleRange.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void IntegersAndFloatsShareOneTable()
    {
        var m = new Material("UI/HoleMask");

        m.SetInt("_Silder", 2000);
        Assert.Equal(2000f, m.GetFloat("_Silder"));

        m.SetFloat("_Silder", 199.6f);
        // Reading as an integer rounds: 199.6 gives 200, where plain truncation would give 199.
        Assert.Equal(200, m.GetInt("_Silder"));
    }

    [Fact]
    public void PropertiesExistOnceSetAndTheMainColourAlways()
    {
        var m = new Material();

        Assert.True(m.HasProperty("_Color"));
        Assert.False(m.HasProperty("_Center"));
        // Reading an unset vector gives zero and does not throw, so HasProperty is the way to tell
        // unset from zero.
        Assert.Equal(Vector4.Zero, m.GetVector("_Center"));

        m.SetVector("_Center", new Vector2(-30, 120));
        Assert.True(m.HasProperty("_Center"));
        // A two-part vector is widened to four, with zeros in the last two places.
        Assert.Equal(new Vector4(-30, 120, 0, 0), m.GetVector("_Center"));
    }

    [Fact]
    public void ACopyKeepsTheValuesButNotTheLink()
    {
        var source = new Material("Unlit") { Name = "Glow", Color = Color.Red };
        source.SetFloat("_Power", 2);

        var copy = new Material(source);
        copy.SetFloat("_Power", 5);
        copy.Color = Color.Blue;

        Assert.Equal(("Glow", "Unlit", 2f, Color.Red), (copy.Name, copy.Shader, source.GetFloat("_Power"), source.Color));
        Assert.Equal(5f, copy.GetFloat("_Power"));
    }
}
