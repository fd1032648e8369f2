using System.Collections;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Startup;

/// <summary>
/// The tuning table of one loader class, written as a collection initializer beside the loader's fields: the
/// field's name, its storage and, for a number, its range; a field whose designed default is zero says so.
/// </summary>
public sealed class TuningTableOf<TLoader> : TuningTable, IEnumerable<TuningField>
    where TLoader : Component, new()
{
    public TuningTableOf()
        : base(typeof(TLoader))
    {
    }

    public override Component Create() => new TLoader();

    public override bool IsLoaderOf(Component component) => component is TLoader;

    public void Add(string name, TuningFieldRef<TLoader, int> field, double min, double max = double.PositiveInfinity, TuningDefault zero = TuningDefault.AsDeclared) =>
        AddField(TuningField.Of(name, field, new TuningRange(min, max), zero));

    public void Add(string name, TuningFieldRef<TLoader, float> field, double min, double max = double.PositiveInfinity, TuningDefault zero = TuningDefault.AsDeclared) =>
        AddField(TuningField.Of(name, field, new TuningRange(min, max), zero));

    public void Add(string name, TuningFieldRef<TLoader, bool> field, TuningDefault zero = TuningDefault.AsDeclared) =>
        AddField(TuningField.Of(name, field, range: null, zero));

    public void Add(string name, TuningFieldRef<TLoader, Rgba> field, TuningDefault zero = TuningDefault.AsDeclared) =>
        AddField(TuningField.Of(name, field, range: null, zero));

    public IEnumerator<TuningField> GetEnumerator() => Fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
