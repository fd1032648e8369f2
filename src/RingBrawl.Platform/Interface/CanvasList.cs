namespace RingBrawl.Platform.Interface;

/// <summary>
/// The active canvases in drawing order, kept in reused storage: world canvases drawn over the scene last, then by
/// sort order, then creation order.
/// </summary>
internal sealed class CanvasList
{
    private readonly List<Canvas> _canvases = new(8);

    public int Count => _canvases.Count;

    public Canvas this[int index] => _canvases[index];

    public void Collect(Engine engine)
    {
        _canvases.Clear();
        engine.CollectActive(_canvases);

        // Insertion sort: stable, so canvases of equal sort order keep creation order, and the list is short.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(_canvases[j], canvas))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = canvas;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.IsOverScene != b.IsOverScene ? a.IsOverScene : a.SortOrder > b.SortOrder;
}
