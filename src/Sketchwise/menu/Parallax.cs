using Sketchwise.Engine;
using Sketchwise.Engine.UI;

namespace Sketchwise.Menu;

/// <summary>
/// A background sprite that drifts along x and jumps back by two thirds of its half-width once it passes an
/// edge, so a sprite made of three equal repeats scrolls without end. Follows the game's time scale.
/// </summary>
public sealed class Parallax : MonoBehaviour
{
    public float scrollSpeed = 1f;
    public float rightEdge;
    public float leftEdge;
    public Vector3 distanceBetweenEdges;

    protected override void Start()
    {
        var bounds = GetComponent<SpriteRenderer>()?.bounds ?? new Bounds(transform.position, Vector3.zero);
        var x = transform.position.x;
        rightEdge = x + bounds.extents.x / 3f;
        leftEdge = x - bounds.extents.x / 3f;
        distanceBetweenEdges = new Vector3(rightEdge - leftEdge, 0, 0);
    }

    protected override void Update()
    {
        transform.localPosition += new Vector3(scrollSpeed * Time.deltaTime, 0, 0);
        if (scrollSpeed > 0 && transform.position.x > rightEdge)
            transform.position -= distanceBetweenEdges;
        else if (scrollSpeed < 0 && transform.position.x < leftEdge)
            transform.position += distanceBetweenEdges;
    }
}
