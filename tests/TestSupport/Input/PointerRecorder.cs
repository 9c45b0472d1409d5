/*
 * Turns the pointer and drag callbacks of the UI handler interfaces into one list in arrival
 * order, each entry tagged with a short word, so a test can compare the sequence through Kinds or
 * check pointer and delta through Events.
 */
using System.Numerics;
using Campfire.Engine.UI;

namespace Campfire.Engine.Tests.UI;

/// <summary>Writes down every pointer event its element receives.</summary>
public sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<(string Kind, int Pointer, Vector2 Delta)> Events { get; } = new();

    /// <summary>
    /// A live query: enumerating it again includes events recorded since.
    /// </summary>
    public IEnumerable<string> Kinds => Events.Select(e => e.Kind);

    public void OnPointerDown(PointerEventData eventData) => Add("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Add("up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Add("click", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Add("begin", eventData);

    public void OnDrag(PointerEventData eventData) => Add("drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Add("end", eventData);

    private void Add(string kind, PointerEventData eventData) => Events.Add((kind, eventData.PointerId, eventData.Delta));
}
