namespace Cubefall.Engine;

/// <summary>A solid collider of this object began to touch <paramref name="other"/>.</summary>
public interface ICollisionEnter2D
{
    void OnCollisionEnter2D(Collider2D other);
}

/// <summary>A solid collider of this object stopped touching <paramref name="other"/>.</summary>
public interface ICollisionExit2D
{
    void OnCollisionExit2D(Collider2D other);
}

/// <summary>A collider of this object began to overlap <paramref name="other"/>, one of the two being a trigger.</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}
