using RingBrawl.Platform.Interface;

namespace RingBrawl.Desktop.Rendering;

/// <summary>
/// What a frame drew, as the renderer keeps it until the next: the batches in their drawing order (empty ones
/// included), the blob shadows, the blended draws farthest first, the view and the interface's commands. A
/// measuring tool reads it to draw the very same meshes, instances and interface another way.
/// </summary>
internal readonly record struct DrawnFrame(
    IReadOnlyList<DrawBatch> Batches,
    DrawBatch BlobShadows,
    IReadOnlyList<TransparentDraw> Blended,
    ViewProjection View,
    UiDrawList Interface);
