namespace Howlwood.Game;

/// <summary>
/// Wobbles its object smoothly around where it started, on x and y only: a slow wide sway plus a quick small
/// jitter, each from its own noise source per axis. The position is set outright every frame.
/// </summary>
public class CameraShake : Behaviour
{
    public Transform myTransform;
    public Vector3 initPos;
    public float bigRadius = 3f;
    public float bigSpeed = 0.5f;
    public float smallRadius = 0.5f;
    public float smallSpeed = 2f;
    public SmoothNoise noiseBigX;
    public SmoothNoise noiseBigY;
    public SmoothNoise noiseSmallX;
    public SmoothNoise noiseSmallY;

    protected override void Start()
    {
        myTransform = Transform;
        initPos = myTransform.Position;
        noiseBigX = new SmoothNoise(bigSpeed, Random);
        noiseBigY = new SmoothNoise(bigSpeed, Random);
        noiseSmallX = new SmoothNoise(smallSpeed, Random);
        noiseSmallY = new SmoothNoise(smallSpeed, Random);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float x = noiseBigX.Sample(dt) * bigRadius + noiseSmallX.Sample(dt) * smallRadius;
        float y = noiseBigY.Sample(dt) * bigRadius + noiseSmallY.Sample(dt) * smallRadius;
        myTransform.Position = initPos + new Vector3(x, y, 0f);
    }
}
