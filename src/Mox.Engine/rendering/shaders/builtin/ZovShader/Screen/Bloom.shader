// The same bloom under a second name, so that a game can replace either one.
@include Mox_Mobile/CABloom
@shader ZovShader/Screen/Bloom
