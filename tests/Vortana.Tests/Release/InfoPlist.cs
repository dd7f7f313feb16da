using System.Xml.Linq;

namespace Vortana.Tests.Release;

/// <summary>The keys of a bundle's Info.plist (an XML property list) with their values as text.</summary>
internal static class InfoPlist
{
    public static Dictionary<string, string> Read(byte[] xml)
    {
        using var s = new MemoryStream(xml);
        // The file names Apple's document type; nothing is fetched for it.
        var doc = XDocument.Load(System.Xml.XmlReader.Create(s, new System.Xml.XmlReaderSettings { DtdProcessing = System.Xml.DtdProcessing.Ignore }));
        Assert.Equal("plist", doc.Root!.Name.LocalName);
        var dict = Assert.Single(doc.Root.Elements("dict"));
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var items = dict.Elements().ToList();
        for (int i = 0; i < items.Count; i += 2)
        {
            Assert.Equal("key", items[i].Name.LocalName);
            Assert.True(i + 1 < items.Count, $"key {items[i].Value} has no value");
            var v = items[i + 1];
            values.Add(items[i].Value, v.Name.LocalName is "true" or "false" ? v.Name.LocalName : v.Value);
        }
        return values;
    }
}
